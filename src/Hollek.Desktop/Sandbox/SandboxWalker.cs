using System.Globalization;
using Hollek.Engine.Input;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Desktop.Sandbox;

/// <summary>
/// Walks its object along x with the "Horizontal" axis, <see cref="speed"/> units a second, within
/// [<see cref="minX"/>, <see cref="maxX"/>], facing the way it goes. It logs where it ended when the
/// scene goes, which is how a replay is checked against the run it recorded, and the frame its
/// keys are let go, so that whoever drives the window knows the walk is in the run before ending it.
/// </summary>
public sealed class SandboxWalker : Component
{
    public float speed = 3f;
    public float minX = -8f;
    public float maxX = 8f;

    private InputSystem? input;
    private SpriteRenderer? body;

    protected override void OnStart()
    {
        input = Runtime.GetSystem<InputSystem>();
        body = GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        var move = input!.GetAxis("Horizontal");
        var p = Transform.Position;
        Transform.Position = p with { X = Mathf.Clamp(p.X + move * speed * Time.DeltaTime, minX, maxX) };
        if (body is not null && move != 0f) body.flipX = move < 0f;
        if (input.GetAxisReleased("Horizontal")) Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Name} let go at x={Transform.Position.X:R} after {Time.FrameCount} frames"));
    }

    protected override void OnDestroy()
    {
        var p = Transform.Position;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Name} ended at x={p.X:R} y={p.Y:R} after {Time.FrameCount} frames"));
    }
}
