namespace Hollek.Engine.Rendering;

/// <summary>One font file of a font (content-relative path) and the codepoints taken from it.</summary>
public sealed record FontSource(string File, IReadOnlyList<CodepointRange> Ranges);
