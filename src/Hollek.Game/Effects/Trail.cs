using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>
/// A ribbon streaming behind its object: while <see cref="emit"/> is on it lays a point whenever
/// the object has travelled or turned far enough, each point living <see cref="lifeTime"/> seconds
/// and taking its colour and width from its age, and rebuilds the ribbon's mesh every frame. Once
/// emission is switched off (for good) the ribbon's tint fades out and then the ribbon and this
/// component remove themselves. Long ribbons lay their points ever more sparsely.
/// </summary>
public sealed class Trail : Component
{
    public const string TintParameter = "_TintColor";
    public const string TrailShader = "trail";

    private const int InitialCapacity = 100;
    private const int CapacityStep = 50;

    public Material? material;
    public bool emit = true;
    public float lifeTime = 1f;
    public Color[] colors = Array.Empty<Color>();
    public float[] widths = Array.Empty<float>();
    public Transform? parent;
    public float maxAngle = 2f;
    public float minVertexDistance = 0.1f;
    public float maxVertexDistance = 1f;
    public float optimizeAngleInterval = 0.1f;
    public float optimizeDistanceInterval = 0.05f;
    public int optimizeCount = 30;
    public string sortingLayerName = "Default";
    public int sortingLayerOrder;

    [NotCopied] private Material? instanceMaterial;
    private bool emittingDone;
    private float fadeOutRatio = 1f;
    [NotCopied] private GameObject? trailObj;
    [NotCopied] private Mesh? mesh;
    [NotCopied] private Point?[] points = new Point?[InitialCapacity];
    [NotCopied] private int pointCnt;
    [NotCopied] private MeshRenderer? renderer;
    /// <summary>The ribbon's arrays for each number of points it has had: its length comes and goes every few frames.</summary>
    [NotCopied] private Dictionary<int, RibbonArrays>? arrays;

    /// <summary>The ribbon's own copy of <see cref="material"/>; its "_TintColor" is the ribbon's tint.</summary>
    public Material InstanceMaterial => instanceMaterial ??= material?.Copy() ?? new Material(TrailShader);

    /// <summary>The ribbon object, while it exists.</summary>
    public GameObject? Ribbon => EngineObject.IsLive(trailObj) ? trailObj : null;

    public int PointCount => pointCnt;

    private float LifeTimeRatio => 1f / lifeTime;

    public MeshRenderer? RibbonRenderer => renderer;

    protected override void OnStart()
    {
        LayRibbon();
        // A tint that starts invisible (a spirit's trail before its world shows) fades at the plain rate.
        var alpha = GetColor().A;
        fadeOutRatio = alpha > 0f ? 1f / alpha : 1f;
    }

    /// <summary>Hangs the ribbon under <see cref="parent"/>, its points starting afresh.</summary>
    private void LayRibbon()
    {
        pointCnt = 0;
        trailObj = new GameObject(Runtime, "Trail", parent);
        trailObj.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        mesh = new Mesh("Trail");
        renderer = trailObj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.Material = InstanceMaterial;
        renderer.sortingLayer = sortingLayerName;
        renderer.orderInLayer = sortingLayerOrder;
    }

    protected override void OnFrame()
    {
        if (renderer is null || mesh is null) return;
        if (!EngineObject.IsLive(trailObj) && !RibbonLaidAgain()) return;
        if (!emit) emittingDone = true;
        else if (emittingDone) emit = false;
        var now = Time.GameTime;
        // Points past the count stay in the array, to be laid again.
        while (pointCnt > 0 && (points[pointCnt - 1] is not { } last || now - last.timeCreated > lifeTime))
            pointCnt--;
        if (pointCnt > optimizeCount)
        {
            maxAngle += optimizeAngleInterval;
            maxVertexDistance += optimizeDistanceInterval;
            optimizeCount++;
        }
        if (emit) LayPoints(now);
        if (pointCnt < 2)
        {
            renderer.Enabled = false;
            if (!emit) Remove();
            return;
        }
        renderer.Enabled = true;
        if (emit)
        {
            Rebuild(now);
            return;
        }
        var tint = GetColor();
        var alpha = tint.A - fadeOutRatio * LifeTimeRatio * Time.DeltaTime;
        if (alpha > 0f) SetColor(tint.WithAlpha(alpha));
        else Remove();
    }

    protected override void OnDestroy()
    {
        // The ribbon hangs under another object; it must not outlive the one it trails.
        if (EngineObject.IsLive(trailObj)) trailObj.Destroy();
    }

    /// <summary>
    /// The ribbon went without this trail (its parent was destroyed, or it was removed while the
    /// trail was switched off): with the parent still there a new one is laid; with the parent
    /// gone there is nothing left to trail in, and the trail goes too.
    /// </summary>
    private bool RibbonLaidAgain()
    {
        if (parent is not null && !EngineObject.IsLive(parent.GameObject))
        {
            Destroy();
            return false;
        }
        LayRibbon();
        return true;
    }

    public void SetColor(Color color) => InstanceMaterial.SetColor(TintParameter, color);

    public Color GetColor() => InstanceMaterial.GetColor(TintParameter, Color.White);

    private void LayPoints(float now)
    {
        if (pointCnt == 0)
        {
            Insert(now);
            Insert(now);
        }
        else if (pointCnt == 1)
        {
            Insert(now);
        }
        var second = points[1]!;
        var d = Vector3.DistanceSquared(second.position, Transform.Position);
        if (d > minVertexDistance * minVertexDistance &&
            (d > maxVertexDistance * maxVertexDistance || AngleBetween(Transform.Rotation, second.rotation) > maxAngle))
            Insert(now);
        else
            points[0]!.Update(Transform, now);
    }

    /// <summary>Lays a point where the object stands, reusing one that aged out.</summary>
    private void Insert(float now)
    {
        if (pointCnt == points.Length) Array.Resize(ref points, points.Length + CapacityStep);
        var point = points[pointCnt] ?? new Point();
        Array.Copy(points, 0, points, 1, pointCnt);
        point.Update(Transform, now);
        points[0] = point;
        pointCnt++;
    }

    private void Rebuild(float now)
    {
        arrays ??= new Dictionary<int, RibbonArrays>();
        if (!arrays.TryGetValue(pointCnt, out var ribbon)) arrays[pointCnt] = ribbon = new RibbonArrays(pointCnt);
        var (vertices, vertexColors, uv, triangles) = (ribbon.Vertices, ribbon.Colors, ribbon.UV, ribbon.Triangles);
        var mesh = this.mesh!;
        var toRibbon = trailObj!.Transform.WorldToLocal;
        var firstAge = now - points[0]!.timeCreated;
        var span = now - points[pointCnt - 1]!.timeCreated - firstAge;
        for (var i = 0; i < pointCnt; i++)
        {
            var point = points[i]!;
            var age = now - point.timeCreated;
            var f = age * LifeTimeRatio;
            var color = ColorAt(f);
            var half = WidthAt(f) * 0.5f;
            var up = Vector3.Transform(new Vector3(0f, half, 0f), point.rotation);
            vertices[2 * i] = Vector3.Transform(point.position + up, toRibbon);
            vertices[2 * i + 1] = Vector3.Transform(point.position - up, toRibbon);
            vertexColors[2 * i] = vertexColors[2 * i + 1] = color;
            // The first points are laid in the same frame: with no span of ages the ribbon starts at u = 0.
            var u = span > 0f ? (age - firstAge) / span : 0f;
            uv[2 * i] = new Vector2(u, 0f);
            uv[2 * i + 1] = new Vector2(u, 1f);
            if (i == 0) continue;
            var v = 2 * i;
            var k = (i - 1) * 6;
            triangles[k] = v - 2;
            triangles[k + 1] = v - 1;
            triangles[k + 2] = v;
            triangles[k + 3] = v + 1;
            triangles[k + 4] = v;
            triangles[k + 5] = v - 1;
        }
        mesh.Vertices = vertices;
        mesh.Colors = vertexColors;
        mesh.UV = uv;
        mesh.Triangles = triangles;
    }

    private Color ColorAt(float f)
    {
        var n = colors.Length;
        switch (n)
        {
            case 0: return Color.Lerp(Color.White, Color.Clear, f);
            case 1: return Color.Lerp(colors[0], Color.Clear, f);
            case 2: return Color.Lerp(colors[0], colors[1], f);
        }
        var c = f * (n - 1);
        var k = (int)MathF.Floor(c);
        var j = k + 1 < n ? k : n - 2;
        return Color.Lerp(colors[j], colors[j + 1], c - k);
    }

    private float WidthAt(float f)
    {
        var n = widths.Length;
        switch (n)
        {
            case 0: return 1f;
            case 1: return widths[0];
            case 2: return Mathf.Lerp(widths[0], widths[1], f);
        }
        var c = f * (n - 1);
        var k = Math.Min((int)MathF.Floor(c), n - 2);
        return Mathf.Lerp(widths[k], widths[k + 1], c - k);
    }

    private void Remove()
    {
        if (EngineObject.IsLive(trailObj)) trailObj.Destroy();
        Destroy();
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>One point of the ribbon: where and how the object stood when it was laid or last refreshed.</summary>
    public sealed class Point
    {
        public float timeCreated;
        public Vector3 position;
        public Quaternion rotation;

        public void Update(Transform transform, float now)
        {
            position = transform.Position;
            rotation = transform.Rotation;
            timeCreated = now;
        }
    }

    private sealed class RibbonArrays(int points)
    {
        public readonly Vector3[] Vertices = new Vector3[points * 2];
        public readonly Color[] Colors = new Color[points * 2];
        public readonly Vector2[] UV = new Vector2[points * 2];
        public readonly int[] Triangles = new int[(points - 1) * 6];
    }
}
