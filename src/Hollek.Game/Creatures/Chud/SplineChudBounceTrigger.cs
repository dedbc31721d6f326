using Hollek.Engine.Audio;
using Hollek.Engine.Rendering;
using Hollek.Game.Core.Splines;
using Hollek.Game.Core.Triggers;
using Hollek.Game.Player.Death;
using Hollek.Game.Worlds.ForceField;

namespace Hollek.Game.Creatures.Chud;

/// <summary>
/// The force field throws the chud back: it turns home along its path, holds its aim for
/// <see cref="bounceDelay"/>, and cannot kill while bounced; after <see cref="triggerDelay"/> the
/// zone can bounce it again and its kill zone is armed once more.
/// </summary>
public sealed class SplineChudBounceTrigger : TriggerForceFieldBehaviour
{
    public SplineWalker? splineWalker;
    public ParticleSystem? bounceParticles;
    public float bounceDelay;
    public float triggerDelay;
    public AudioSource[] sounds = Array.Empty<AudioSource>();
    public float progress;

    private float elapsed;
    private KillSpawn? killSpawn;

    protected override void OnStart()
    {
        var kill = GetComponent<KillSpawn>();
        if (kill is not null && kill.Enabled) killSpawn = kill;
    }

    protected override void OnFrame()
    {
        if (!triggered) return;
        elapsed += Time.DeltaTime;
        if (elapsed < triggerDelay) return;
        elapsed = 0f;
        triggered = false;
        if (killSpawn is not null) killSpawn.Enabled = true;
    }

    public override void TriggerAction()
    {
        if (killSpawn is not null) killSpawn.Enabled = false;
        ForceFieldCollision.Instance?.Play(Transform.Position, false);
        if (splineWalker is null) return;
        if (bounceParticles is not null)
        {
            bounceParticles.Transform.Position = splineWalker.Transform.Position;
            bounceParticles.Play();
        }
        splineWalker.Reverse();
        splineWalker.SetDelay(bounceDelay);
    }
}
