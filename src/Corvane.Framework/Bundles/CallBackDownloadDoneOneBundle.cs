namespace Corvane.Framework.Bundles;

/// <summary>Called when a bundle's transfer ends (success, failure or time-out), or at once when it is already loaded.</summary>
public delegate void CallBackDownloadDoneOneBundle(string note, string bundleName);
