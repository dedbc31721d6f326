/*
 * Steps through the text sizes in enum value order and keeps the chosen one in the game settings.
 */
namespace Hollek.Game.Collection.Options;

/// <summary>The size of dialogue and myth texts.</summary>
public sealed class TextSizeOption : OptionSwitch
{
    private static readonly TextSize[] Sizes = Enum.GetValues<TextSize>();

    protected override int Count => Sizes.Length;

    protected override int Current => Array.IndexOf(Sizes, Runtime.GetSystem<GameSettings>().TextSize);

    protected override void Choose(int index) => Runtime.GetSystem<GameSettings>().TextSize = Sizes[index];

    /// <summary>
    /// The key comes from the enum name: Large gives OPTIONS_TEXT_LARGE, so renaming a size changes
    /// its key.
    /// </summary>
    protected override string Describe(int index) => Word("OPTIONS_TEXT_" + Sizes[index].ToString().ToUpperInvariant());
}
