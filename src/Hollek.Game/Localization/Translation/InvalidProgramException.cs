namespace Hollek.Game.Localization.Translation;

/// <summary>A translator file of a layout version the game does not read.</summary>
public sealed class InvalidProgramException(string message) : Exception(message);
