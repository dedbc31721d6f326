namespace Hollek.Game.Collection.Options;

/// <summary>Whether a press raises and lowers the force field, or it is up while held.</summary>
public sealed class ForceFieldModeOption : OptionSwitch
{
    private static readonly ForceFieldMode[] Modes = Enum.GetValues<ForceFieldMode>();

    protected override int Count => Modes.Length;

    protected override int Current => Array.IndexOf(Modes, Runtime.GetSystem<GameSettings>().ForceFieldMode);

    protected override void Choose(int index) => Runtime.GetSystem<GameSettings>().ForceFieldMode = Modes[index];

    protected override string Describe(int index) => Word("OPTIONS_FIELD_" + Modes[index].ToString().ToUpperInvariant());
}
