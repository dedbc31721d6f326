using System.Runtime.InteropServices;

namespace Hollek.Desktop.Rendering;

/// <summary>
/// Keeps the C heap's freed memory for the next picture. A decoded sheet is tens of megabytes, and
/// by default the C library gives each such block back to the system when it is freed after its
/// upload: every thread of the game then stops for the mapping to be forgotten on its processor,
/// and the next picture faults its pages in anew, all in a chapter's first frame. Held instead, a
/// freed picture's memory serves the next one. Only the GNU C library has the switch; elsewhere
/// this does nothing.
/// </summary>
internal static partial class PictureMemory
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>The most the library allows, larger than any sheet: blocks up to this size come from the heap, not from maps of their own.</summary>
    private const int MapFrom = 32 * 1024 * 1024;

    /// <summary>Free memory at the heap's top is given back only past this much.</summary>
    private const int GiveBackPast = 512 * 1024 * 1024;

    /// <summary>True when the C library took the setting.</summary>
    public static bool KeepFreedPictures()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return SetOption(MmapThreshold, MapFrom) == 1 && SetOption(TrimThreshold, GiveBackPast) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the GNU heap's options (musl): it keeps its own ways.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
