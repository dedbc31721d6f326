using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.Editor;

/// <summary>A level-editor line between two points; no behaviour in play.</summary>
public sealed class Line : Component
{
    public Vector3 p0;
    public Vector3 p1;
}
