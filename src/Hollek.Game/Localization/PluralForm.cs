namespace Hollek.Game.Localization;

/// <summary>The forms of a counted word; a language uses some of them (see <see cref="PluralRules"/>).</summary>
public enum PluralForm
{
    One,

    /// <summary>Russian 2–4, 22–24 …</summary>
    Few,

    /// <summary>Russian 0, 5–20, 25–30 …</summary>
    Many,

    /// <summary>Every number without a form of its own.</summary>
    Other,
}
