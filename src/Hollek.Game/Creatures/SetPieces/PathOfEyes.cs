using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.SetPieces;

/// <summary>
/// Eyes open in the dark ahead of the wanderer as he walks: every <see cref="spawnTime"/> seconds,
/// if he has moved on, a group of eyes appears beside him in the way he faces, one per band of the
/// height up to <see cref="MAX_Y"/>. Each eye closes and goes after <see cref="eyeLifeTime"/>
/// seconds, so however long he walks the dark holds only the last few groups.
/// </summary>
public sealed class PathOfEyes : Component
{
    public const float MAX_Y = 10f;

    public GameObject? eyeTemplate;
    public float spawnTime;
    public float xOffset;
    public float xRandom;
    public int minEyePerDistance;
    public int maxEyePerDistance;
    public float positionTolerance;
    public float minScale;
    public float maxScale;
    public float eyeLifeTime = 4f;

    private float elapsed;
    private Vector3 previousSpawn;
    private HollekMarker? player;

    protected override void OnStart()
    {
        player = HollekMarker.Instance;
        if (eyeLifeTime <= 0f)
        {
            LevelDataFault.Report(this, nameof(eyeLifeTime), $"{eyeLifeTime} s: the eyes would never go; they stay 4 s");
            eyeLifeTime = 4f;
        }
        if (eyeTemplate == null) LevelDataFault.Report(this, nameof(eyeTemplate), "no eye to copy; no eyes open");
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < spawnTime) return;
        elapsed = 0f;
        SpawnGroup();
    }

    private void SpawnGroup()
    {
        if (player == null || eyeTemplate == null) return;
        var at = player.Transform.Position;
        if (HollekUtil.NearlyEquals(at, previousSpawn, positionTolerance)) return;
        previousSpawn = at;
        var n = Random.Range(minEyePerDistance, maxEyePerDistance);
        if (n <= 0) return;
        var band = MAX_Y / n;
        var facingRight = player.Transform.LocalScale.X > 0f;
        for (var i = 0; i < n; i++)
        {
            var reach = xOffset + Random.Range(0f, xRandom);
            var x = facingRight ? at.X + reach : at.X - reach;
            var y = i * band + Random.Range(0f, band);
            var eye = Runtime.Instantiate(eyeTemplate, new Vector3(x, y, 0f), Quaternion.Identity);
            var scale = Random.Range(minScale, maxScale);
            eye.Transform.LocalScale = new Vector3(scale, scale, scale);
            eye.Transform.SetParent(Transform, worldPositionStays: true);
            eye.SetActive(true);
            eye.Destroy(eyeLifeTime);
        }
    }
}
