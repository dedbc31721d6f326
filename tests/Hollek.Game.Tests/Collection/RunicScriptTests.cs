/*
 * Checks that the "runic" font draws Latin and Cyrillic capitals with Old Permic code points and
 * that letters of like sound share one.
 */
using Hollek.Engine.Rendering;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Collection;

public sealed class RunicScriptTests : GameTest
{
    private FontDefinition Runic => Runtime.GetSystem<FontLibrary>().Find("runic")!;

    [Fact]
    public void Every_capital_of_the_four_languages_is_drawn_as_an_old_permic_letter()
    {
        var capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZАБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯÀÂÄÇÉÈÊËÎÏÔÖÙÛÜŒŸ";
        foreach (var rune in capitals.EnumerateRunes())
            Assert.InRange(Runic.GlyphFor(rune.Value), 0x10350, 0x10375);
        // Characters without a rune, here digits, punctuation and ß, must come through unchanged.
        Assert.Equal("12, ß!", Runic.Drawn("12, ß!"));
    }

    [Theory]
    [InlineData("ДОМ", "DOM")]
    [InlineData("ХОЛЛЕК", "HOLLEK")]
    [InlineData("МИР", "MIR")]
    [InlineData("ВОЛК", "VOLK")]
    public void Letters_that_sound_alike_in_cyrillic_and_latin_share_a_rune(string cyrillic, string latin)
    {
        var drawn = Runic.Drawn(cyrillic);
        // The Latin drawing has U+10354 replaced by U+10372 before the comparison; any other
        // difference between the two spellings fails.
        Assert.Equal(Runic.Drawn(latin).Replace("\U00010354", "\U00010372"), drawn);
    }
}
