/*
 * Draws the physics state over the scene as lines and text. Draw looks up the physics world and
 * the main camera afresh on each call, passes every collider to DrawCollider and ends with
 * DrawWandererVelocity, so the arrow lies on top of the outlines. Both work in world coordinates
 * and convert positions through ToScreen just before drawing. DrawCollider keeps its vertices in
 * one list that is reused from collider to collider.
 */
using System.Globalization;
using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hollek.Desktop.Debugging;

/// <summary>
/// The physics part of the F3 overlay, as the main camera sees it: every collider's outline in the
/// colour of its layer (zones fainter, with a cross at their centre), and the wanderer's velocity
/// as an arrow with its figures. The wanderer is the body of the object named "Hollek", else the
/// first body on a layer named "HollekHuman" or "HollekSpirit".
/// </summary>
internal sealed class PhysicsOverlay : IDebugLayer
{
    private const string WandererName = "Hollek";
    private const float ArrowSeconds = 0.25f;
    private const float LineWidth = 2f;
    private const int CircleSegments = 24;

    private static readonly string[] WandererLayers = { "HollekHuman", "HollekSpirit" };

    private readonly Runtime runtime;
    /// <summary>
    /// Holds the vertices of the collider being drawn; a field, so that no new list is allocated
    /// per collider. Its contents mean nothing once DrawCollider returns.
    /// </summary>
    private readonly List<Vector2> points = new();
    private readonly Color[] layerColors = new Color[32];

    public PhysicsOverlay(Runtime runtime)
    {
        this.runtime = runtime;
        // Steps the hue by about the golden angle, which keeps neighbouring layers far apart in
        // colour: layer 1 gets 137.5°, layer 2 gets 275.0°, and layer 3 wraps from 412.5° to
        // 52.5°.
        for (var layer = 0; layer < layerColors.Length; layer++)
            layerColors[layer] = Raylib.ColorFromHSV(layer * 137.508f % 360f, 0.75f, 1f);
    }

    public void Draw(int screenWidth, int screenHeight)
    {
        var world = runtime.FindSystem<PhysicsWorld>();
        var camera = Camera.FindMain(runtime);
        if (world is null || camera is null) return;
        foreach (var collider in world.Colliders) DrawCollider(collider, camera, screenHeight);
        DrawWandererVelocity(world, camera, screenHeight);
    }

    private void DrawCollider(Collider collider, Camera camera, int screenHeight)
    {
        var outline = collider.WorldOutline(points);
        // The layer number indexes the table directly, so it must lie in 0 to 31.
        var color = layerColors[collider.GameObject.Layer];
        if (outline.IsZone) color = Raylib.ColorAlpha(color, 0.45f);
        if (outline.Kind == ColliderKind.Circle)
        {
            // A circle is drawn from its centre and radius: 24 points, 15° apart, replace the
            // list, and the line loop below then serves every shape.
            points.Clear();
            for (var i = 0; i < CircleSegments; i++)
            {
                var angle = i * MathF.Tau / CircleSegments;
                points.Add(outline.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline.Radius);
            }
        }
        var count = points.Count;
        // A closed shape gets one line per point, the modulo below joining the last to the first:
        // 4 corners, 4 lines. An edge stays open, so 4 points give 3 lines. Two points give one
        // line instead of the same line twice, and an empty list gives -1, so the loop does not
        // run.
        var segments = outline.Kind != ColliderKind.Edge && count > 2 ? count : count - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = ToScreen(camera, points[i], screenHeight);
            var b = ToScreen(camera, points[(i + 1) % count], screenHeight);
            Raylib.DrawLineEx(a, b, LineWidth, color);
        }
        if (!outline.IsZone) return;
        var c = ToScreen(camera, outline.Center, screenHeight);
        Raylib.DrawLineEx(c - new Vector2(5, 5), c + new Vector2(5, 5), 1f, color);
        Raylib.DrawLineEx(c - new Vector2(5, -5), c + new Vector2(5, -5), 1f, color);
    }

    private void DrawWandererVelocity(PhysicsWorld world, Camera camera, int screenHeight)
    {
        var body = Wanderer(world);
        if (body is null) return;
        var from = body.Transform.Position.XY();
        var velocity = body.Velocity;
        var a = ToScreen(camera, from, screenHeight);
        // The arrow ends where the body would be after ArrowSeconds at its present velocity: 8 m/s
        // draws 2 world units.
        var b = ToScreen(camera, from + velocity * ArrowSeconds, screenHeight);
        var yellow = new Color(255, 230, 80, 255);
        Raylib.DrawLineEx(a, b, 3f, yellow);
        Raylib.DrawCircleV(b, 4f, yellow);
        var text = string.Create(CultureInfo.InvariantCulture, $"v = ({velocity.X:0.00}, {velocity.Y:0.00}) m/s");
        Raylib.DrawText(text, (int)a.X + 8, (int)a.Y - 28, 16, yellow);
    }

    private Rigidbody? Wanderer(PhysicsWorld world)
    {
        // The named object counts only if it has a Rigidbody; otherwise the search by layer
        // follows.
        if (runtime.FindGameObject(WandererName)?.GetComponent<Rigidbody>() is { } named) return named;
        // Names whose layer number comes back negative are dropped before the comparison below.
        var layers = WandererLayers.Select(runtime.Project.LayerNumber).Where(n => n >= 0).ToArray();
        foreach (var collider in world.Colliders)
            if (collider.AttachedRigidbody is { } body && layers.Contains(body.GameObject.Layer)) return body;
        return null;
    }

    /// <summary>A world point in raylib's pixels (y down).</summary>
    private static Vector2 ToScreen(Camera camera, Vector2 world, int screenHeight)
    {
        var s = camera.WorldToScreenPoint(world.WithZ());
        return new Vector2(s.X, screenHeight - s.Y);
    }
}
