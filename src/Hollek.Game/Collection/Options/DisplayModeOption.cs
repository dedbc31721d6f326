using Hollek.Engine.Rendering;

namespace Hollek.Game.Collection.Options;

/// <summary>How the window takes the screen: in a window, a borderless window over the monitor, or full screen.</summary>
public sealed class DisplayModeOption : OptionSwitch
{
    private static readonly WindowMode[] Modes = Enum.GetValues<WindowMode>();

    protected override int Count => Modes.Length;

    protected override int Current => Array.IndexOf(Modes, Runtime.GetSystem<Display>().Mode);

    protected override void Choose(int index) => Runtime.GetSystem<Display>().Mode = Modes[index];

    protected override string Describe(int index) => Word("OPTIONS_DISPLAY_" + Modes[index].ToString().ToUpperInvariant());
}
