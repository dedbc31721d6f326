/*
 * Checks how a row of repeated sprites fills a given length and stacks in several rows. Pieces
 * builds a row and turns its child objects into edge positions, from which the tests read gaps,
 * ends and row heights.
 */
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Effects;
using Hollek.Game.Tests.Support;

namespace Hollek.Game.Tests.Effects;

public sealed class SpriteRowTests : GameTest
{
    /// <summary>The row's pieces as (left, right, top) edges in metres along the row.</summary>
    private List<(float Left, float Right, float Top)> Pieces(float length, int rows = 1)
    {
        var go = Make("Strip");
        go.SetActive(false);
        var row = go.AddComponent<SpriteRow>();
        row.sprite = Sprite.Load(Runtime.Content, "forest/ground_fill");
        row.length = length;
        row.rows = rows;
        // Activation creates the pieces at once; they are read below without a frame being run.
        go.SetActive(true);
        return go.Transform.Children.Select(c =>
        {
            var s = c.GameObject.GetComponent<SpriteRenderer>()!.sprite!;
            // A child's position is that of its pivot, so the left edge lies the pivot's share of
            // the width before it.
            var left = c.LocalPosition.X - s.Size.X * s.Pivot.X;
            return (left, left + s.Size.X, c.LocalPosition.Y + s.Size.Y * (1 - s.Pivot.Y));
        }).ToList();
    }

    /// <summary>
    /// A full piece is 2.56 wide. 5.3 / 2.56 is about 2.07, so three pieces are needed, and the
    /// last must be cut short to end at 5.3.
    /// </summary>
    [Theory]
    [InlineData(2.56f, 1)]
    [InlineData(14.88f, 6)]
    [InlineData(2.9f, 2)]
    [InlineData(5.3f, 3)]
    public void A_row_ends_exactly_at_its_length_without_gaps(float length, int pieces)
    {
        var row = Pieces(length);
        Assert.Equal(pieces, row.Count);
        Assert.Equal(0f, row[0].Left, 3);
        for (var i = 1; i < row.Count; i++) Assert.Equal(row[i - 1].Right, row[i].Left, 3);
        Assert.Equal(length, row[^1].Right, 2);
    }

    [Fact]
    public void Rows_stack_downwards_one_sprite_height_apart()
    {
        // A length of 3 takes two pieces per row, so Distinct reduces the six tops to one per row.
        var tops = Pieces(3f, rows: 3).Select(p => p.Top).Distinct().ToList();
        Assert.Equal(new[] { 0f, -2.56f, -5.12f }, tops.Select(t => MathF.Round(t, 2)));
    }
}
