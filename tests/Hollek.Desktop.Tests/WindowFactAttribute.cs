namespace Hollek.Desktop.Tests;

/// <summary>A test that opens the real window; skipped, saying why, when no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.Available) Skip = VirtualDisplay.SkipReason;
    }
}
