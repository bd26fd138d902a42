namespace Corvane.Framework.Bundles;

/// <summary>The manifest: every bundle's content hash and size.</summary>
public sealed class ManifestFile
{
    public List<ManifestData> Data = [];

    public sealed class ManifestData
    {
        public string Name = "";

        /// <summary>32 hexadecimal digits.</summary>
        public string Hash128 = "";

        /// <summary>Bytes.</summary>
        public long Size;
    }
}
