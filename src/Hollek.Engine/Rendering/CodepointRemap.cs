namespace Hollek.Engine.Rendering;

/// <summary>Draws the codepoints of <see cref="From"/> as the run of glyphs starting at <see cref="To"/>, in order.</summary>
public readonly record struct CodepointRemap(CodepointRange From, int To)
{
    public int Map(int codepoint) => From.Contains(codepoint) ? To + (codepoint - From.First) : codepoint;
}
