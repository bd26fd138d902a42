using System.Runtime.InteropServices;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// Mouse button presses as the window system reports them. The window library keeps only each button's latest
/// state, so a press and release that both arrive before the next frame read would vanish; this listens to the
/// window's button events themselves (passing each on to the library) and remembers every press until it is taken.
/// Where the listener cannot be attached the host falls back to the state alone.
/// </summary>
static unsafe class MouseButtonEvents
{
    const int Press = 1;
    static readonly bool[] pressed = new bool[3];
    static delegate* unmanaged<nint, int, int, int, void> previous;

    /// <summary>Whether presses are being heard.</summary>
    public static bool Listening { get; private set; }

    /// <summary>Whether <paramref name="button"/> went down since the last call; clears the mark.</summary>
    public static bool TakePress(int button)
    {
        bool was = pressed[button];
        pressed[button] = false;
        return was;
    }

    /// <summary>Attaches the listener to the window that is open on this thread. Call once after it opened.</summary>
    public static void Listen()
    {
        if (Listening || !OperatingSystem.IsLinux())
            return;
        try
        {
            if (!NativeSymbols.TryFind(out nint currentContext, out nint setButtonCallback))
                return;
            var window = ((delegate* unmanaged<nint>)currentContext)();
            if (window == 0)
                return;
            var set = (delegate* unmanaged<nint, nint, nint>)setButtonCallback;
            previous = (delegate* unmanaged<nint, int, int, int, void>)set(
                window,
                (nint)(delegate* unmanaged<nint, int, int, int, void>)&OnButton
            );
            Listening = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException)
        {
            Corvane.Engine.Log.Warning($"Quick mouse clicks may be missed: {e.Message}");
        }
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == Press && button >= 0 && button < pressed.Length)
            pressed[button] = true;
        if (previous != null)
            previous(window, button, action, mods);
    }

    /// <summary>
    /// Finds the window library's own entry points for the current window and the button listener, which the
    /// library uses inside but does not export: read from the shared object's symbol table and placed by an
    /// exported function whose address is known, then checked against it.
    /// </summary>
    static class NativeSymbols
    {
        const string Anchor = "InitWindow";

        public static bool TryFind(out nint currentContext, out nint setButtonCallback)
        {
            currentContext = setButtonCallback = 0;
            string? path = LoadedLibraryPath();
            if (path is null || !NativeLibrary.TryLoad(path, out nint handle))
                return false;
            if (!NativeLibrary.TryGetExport(handle, Anchor, out nint anchorAddress))
                return false;
            var found = ReadSymbols(path, [Anchor, "glfwGetCurrentContext", "glfwSetMouseButtonCallback"]);
            if (found.Count != 3 || found[Anchor] == 0)
                return false;
            nint bias = anchorAddress - (nint)found[Anchor];
            currentContext = bias + (nint)found["glfwGetCurrentContext"];
            setButtonCallback = bias + (nint)found["glfwSetMouseButtonCallback"];
            return found["glfwGetCurrentContext"] != 0 && found["glfwSetMouseButtonCallback"] != 0;
        }

        /// <summary>The file of the window library mapped into this process.</summary>
        static string? LoadedLibraryPath()
        {
            _ = Raylib.GetTime(); // makes sure the library is loaded
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/');
                if (slash < 0)
                    continue;
                var file = line[slash..];
                if (Path.GetFileName(file).StartsWith("libraylib", StringComparison.Ordinal))
                    return file;
            }
            return null;
        }

        /// <summary>Values of the named symbols in a 64-bit ELF file's full symbol table.</summary>
        static Dictionary<string, ulong> ReadSymbols(string path, string[] names)
        {
            var found = new Dictionary<string, ulong>();
            byte[] elf = File.ReadAllBytes(path);
            var span = elf.AsSpan();
            if (elf.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[4] != 2 || span[5] != 1)
                return found; // not a little-endian 64-bit ELF
            ulong sectionTable = BitConverter.ToUInt64(elf, 0x28);
            int entrySize = BitConverter.ToUInt16(elf, 0x3A);
            int count = BitConverter.ToUInt16(elf, 0x3C);
            for (int i = 0; i < count; i++)
            {
                long at = (long)sectionTable + (long)i * entrySize;
                if (at + 64 > elf.Length || BitConverter.ToUInt32(elf, (int)at + 4) != 2) // a symbol table
                    continue;
                long symbols = (long)BitConverter.ToUInt64(elf, (int)at + 0x18);
                long size = (long)BitConverter.ToUInt64(elf, (int)at + 0x20);
                int link = (int)BitConverter.ToUInt32(elf, (int)at + 0x28);
                long symbolSize = (long)BitConverter.ToUInt64(elf, (int)at + 0x38);
                long linked = (long)sectionTable + (long)link * entrySize;
                if (symbolSize < 24 || linked + 64 > elf.Length || symbols + size > elf.Length)
                    return found;
                long strings = (long)BitConverter.ToUInt64(elf, (int)linked + 0x18);
                long stringsSize = (long)BitConverter.ToUInt64(elf, (int)linked + 0x20);
                if (strings + stringsSize > elf.Length)
                    return found;
                var table = span.Slice((int)strings, (int)stringsSize);
                for (long s = symbols; s + symbolSize <= symbols + size; s += symbolSize)
                {
                    int name = (int)BitConverter.ToUInt32(elf, (int)s);
                    if (name <= 0 || name >= table.Length)
                        continue;
                    var rest = table[name..];
                    int end = rest.IndexOf((byte)0);
                    if (end < 0)
                        continue;
                    foreach (var wanted in names)
                        if (!found.ContainsKey(wanted) && IsName(rest[..end], wanted))
                            found[wanted] = BitConverter.ToUInt64(elf, (int)s + 8);
                }
            }
            return found;
        }

        static bool IsName(ReadOnlySpan<byte> bytes, string name)
        {
            if (bytes.Length != name.Length)
                return false;
            for (int i = 0; i < bytes.Length; i++)
                if (bytes[i] != name[i])
                    return false;
            return true;
        }
    }
}
