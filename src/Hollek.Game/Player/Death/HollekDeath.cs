using Hollek.Engine;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Player.Touch;

namespace Hollek.Game.Player.Death;

/// <summary>
/// Death without lying dead: the wanderer is put back at once at the last spawn point he passed,
/// everything that subscribed to his death resets itself, and the death effect plays with an
/// optional hint. Play goes on from the spawn point at once.
/// </summary>
public sealed class HollekDeath : SingletonBehaviour<HollekDeath>
{
    public bool immuneToDeath;
    public SpawnPoint? lastSpawnPoint;
    public Transform? parentTransform;
    private DeathEffect? deathEffect;

    /// <summary>What to call on every death; emptied by every scene change.</summary>
    public static HashSet<Action> deathSubscribers => Subscribers.Current.Actions;

    protected override void OnCreate() => deathEffect = DeathEffect.Instance;

    public static void SubscribeAction(Action action) => deathSubscribers.Add(action);

    public static void UnsubscribeAction(Action action) => deathSubscribers.Remove(action);

    public void Reap() => Reap("");

    public void Reap(string hintText)
    {
        if (immuneToDeath) return;
        // A spawn point or parent destroyed since it was set is gone: the engine's equality sees that, ?? and is do not.
        var moved = parentTransform is not null && EngineObject.IsLive(parentTransform.GameObject) ? parentTransform : Transform;
        moved.Position = EngineObject.IsLive(lastSpawnPoint) ? lastSpawnPoint.SpawnPosition() : System.Numerics.Vector3.Zero;
        // He comes back standing: the speed he walked into his death with would carry him off the checkpoint.
        if (moved.GameObject.GetComponent<Rigidbody>() is { } body) body.Velocity = System.Numerics.Vector2.Zero;
        // A walk that led him to his death would walk him straight back into it.
        InputManager.Instance?.EndWalkAtDeath();
        var subscribersClone = deathSubscribers.ToArray();
        foreach (var action in subscribersClone) action();
        if (!EngineObject.IsLive(deathEffect)) deathEffect = DeathEffect.Instance;
        deathEffect?.Play(hintText);
        MobileInputHud.Instance?.DisableJoystick();
    }

    public void CleanSubscribers() => deathSubscribers.Clear();

    public void CleanSubscribers(Scene previous, Scene next) => CleanSubscribers();

    /// <summary>The death subscribers of one run, emptied by every change of the active scene.</summary>
    public sealed class Subscribers : IEngineSystem
    {
        public Subscribers(Runtime runtime)
        {
            Runtime = runtime;
            // The set listens itself: the old scene's death handler is already gone when the change is announced.
            runtime.Scenes.ActiveSceneChanged += (_, _) => Actions.Clear();
        }

        public Runtime Runtime { get; }

        public HashSet<Action> Actions { get; } = new();

        public static Subscribers Current =>
            (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<Subscribers>();
    }
}
