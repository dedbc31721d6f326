using System.Numerics;

namespace Hollek.Engine.UI;

/// <summary>
/// Places the active children of its object in a grid: cells of <see cref="cellSize"/>,
/// <see cref="columns"/> to a row, <see cref="spacing"/> apart, filled row by row from the top-left
/// corner of its rectangle (after <see cref="padding"/>: left and top). Inactive children take no
/// cell, so a paged grid that hides the other pages shows each page from the first cell. It lays
/// out at the end of every frame, after anything that frame added, hid or showed a child.
/// </summary>
public sealed class GridLayoutGroup : Scenes.Component
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public Vector2 padding;
    public int columns = 1;

    protected internal override void OnEnable() => Layout();

    protected internal override void OnEndOfFrame() => Layout();

    public void Layout()
    {
        var perRow = Math.Max(1, columns);
        var children = Transform.Children;
        var cell = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            var column = cell % perRow;
            var row = cell / perRow;
            rect.anchorMin = new Vector2(0f, 1f);
            rect.anchorMax = new Vector2(0f, 1f);
            rect.pivot = new Vector2(0f, 1f);
            rect.sizeDelta = cellSize;
            rect.anchoredPosition = new Vector2(padding.X + column * (cellSize.X + spacing.X), -padding.Y - row * (cellSize.Y + spacing.Y));
            cell++;
        }
    }
}
