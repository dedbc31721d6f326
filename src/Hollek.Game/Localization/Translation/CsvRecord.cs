namespace Hollek.Game.Localization.Translation;

/// <summary>One record of a CSV sheet: its text as written, and its fields with their quotes undone.</summary>
public sealed record CsvRecord(string Raw, IReadOnlyList<string> Fields);
