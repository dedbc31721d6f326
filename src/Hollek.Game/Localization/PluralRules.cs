namespace Hollek.Game.Localization;

/// <summary>
/// Which form of a counted word a number takes in each of the game's languages. English and German
/// have one for 1 and another for every other number; French takes the singular for 0 and 1 too;
/// Russian has three: 1, 21, 31 … (but not 11); 2–4, 22–24 … (but not 12–14); and the rest.
/// </summary>
public static class PluralRules
{
    public static PluralForm Form(string language, int count)
    {
        var n = Math.Abs(count);
        return language switch
        {
            "ru-RU" => (n % 10, n % 100) switch
            {
                (1, not 11) => PluralForm.One,
                (>= 2 and <= 4, < 12 or > 14) => PluralForm.Few,
                _ => PluralForm.Many,
            },
            "fr-FR" => n <= 1 ? PluralForm.One : PluralForm.Other,
            _ => n == 1 ? PluralForm.One : PluralForm.Other,
        };
    }
}
