using System.Text;
using Hollek.Engine.Input;
using Hollek.Game.Localization;

namespace Hollek.Game.Collection.Options;

/// <summary>
/// A key's or button's name as the player reads it, in his language: the language tables name the
/// controls that have a word ("CONTROL_LEFT_SHIFT", "CONTROL_PAD_FACE_DOWN" is "A", as the hints
/// call it); letters, digits and function keys are written as they are printed on the key.
/// </summary>
public static class ControlNames
{
    public const string KeyPrefix = "CONTROL_";

    public static string Describe(InputControl control)
    {
        if (control.IsNone) return "—";
        var words = Spaced(control.ToString().Replace(InputControl.GamepadPrefix, "Pad ").Replace(InputControl.MousePrefix, "Mouse ").Replace("DPad", "D-pad "));
        var key = KeyPrefix + words.ToUpperInvariant().Replace("-", "_").Replace(' ', '_').Replace("__", "_");
        var language = LocalizationManager.Instance;
        return language.HasWord(key) ? language.GetWord(key) : words;
    }

    private static string Spaced(string name)
    {
        var spaced = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && name[i - 1] is not (' ' or '-') && (char.IsUpper(name[i]) || (char.IsDigit(name[i]) && !char.IsDigit(name[i - 1])))) spaced.Append(' ');
            spaced.Append(name[i]);
        }
        return spaced.ToString();
    }
}
