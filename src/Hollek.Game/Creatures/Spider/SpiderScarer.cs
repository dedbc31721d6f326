using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Creatures.Spider;

/// <summary>
/// Small spiders drop in front of the wanderer to scare him: the first after two to four times
/// <see cref="scareWaitTime"/>, each staying <see cref="scareTime"/> seconds, the next one to two
/// times <see cref="scareWaitTime"/> after it is gone. After <see cref="numberOfScares"/> of them
/// the final object comes and the scarer goes.
/// </summary>
public sealed class SpiderScarer : Component
{
    public GameObject? spiderTemplate;
    public float scareWaitTime;
    public float scareTime;
    public float xOffset;
    public float yOffset;
    public int numberOfScares;
    public GameObject? finalConverge;

    private HollekMarker? player;
    private float elapsed;
    private float scareElapsed;
    private float nextScareTime;
    private GameObject? scare;
    private bool scaring;
    private int scareCount;

    public bool Scaring => scaring;

    public int ScareCount => scareCount;

    protected override void OnStart()
    {
        player = HollekMarker.Instance;
        nextScareTime = (scareWaitTime + Random.Range(0f, scareWaitTime)) * 2f;
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        if (elapsed >= nextScareTime && !scaring)
        {
            scareCount++;
            if (scareCount > numberOfScares)
            {
                finalConverge?.SetActive(true);
                GameObject.Destroy();
                return;
            }
            scaring = true;
            nextScareTime = scareWaitTime + Random.Range(0f, scareWaitTime);
            elapsed = 0f;
            scareElapsed = 0f;
            CreateScare();
        }
        if (!scaring) return;
        scareElapsed += Time.DeltaTime;
        if (scareElapsed < scareTime) return;
        scare?.Destroy();
        scare = null;
        elapsed = 0f;
        scaring = false;
    }

    private void CreateScare()
    {
        if (player == null || spiderTemplate == null) return;
        var at = player.Transform.Position;
        var facingRight = player.Transform.LocalScale.X > 0f;
        var position = new Vector3(facingRight ? at.X + xOffset : at.X - xOffset, at.Y + yOffset, at.Z);
        scare = Runtime.Instantiate(spiderTemplate, position, Quaternion.Identity);
        if (facingRight) scare.Transform.LocalScale = scare.Transform.LocalScale with { X = -scare.Transform.LocalScale.X };
        scare.Transform.SetParent(Transform, worldPositionStays: true);
        scare.SetActive(true);
    }
}
