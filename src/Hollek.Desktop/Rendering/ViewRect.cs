using System.Numerics;

namespace Hollek.Desktop.Rendering;

/// <summary>The world rectangle a camera sees, for skipping what lies wholly outside it.</summary>
internal readonly record struct ViewRect(Vector2 Min, Vector2 Max)
{
    public bool Overlaps(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Overlaps(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    /// <summary>Whether the box from <paramref name="lo"/> to <paramref name="hi"/> reaches into the view.</summary>
    public bool Overlaps(Vector2 lo, Vector2 hi) => hi.X >= Min.X && lo.X <= Max.X && hi.Y >= Min.Y && lo.Y <= Max.Y;

    public bool Overlaps(Vector2 center, float radius) =>
        center.X + radius >= Min.X && center.X - radius <= Max.X && center.Y + radius >= Min.Y && center.Y - radius <= Max.Y;
}
