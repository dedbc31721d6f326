using System.Numerics;
using Hollek.Engine;
using Hollek.Engine.Animation;
using Hollek.Engine.Audio;
using Hollek.Engine.Hosting;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Collection.Menu;
using Hollek.Game.Core;

namespace Hollek.Game.Tests.Support;

/// <summary>Base of the gameplay tests: a headless host over the game's own content folder, or over a throw-away one.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest(string? contentRoot = null)
    {
        Host = new HeadlessHost(contentRoot);
    }

    protected HeadlessHost Host { get; }

    protected Runtime Runtime => Host.Runtime;

    protected GameObject Make(string name, Transform? parent = null) => new(Runtime, name, parent);

    protected T Make<T>(string name, Transform? parent = null) where T : Component, new() =>
        Make(name, parent).AddComponent<T>();

    /// <summary>Loads a scene of content/scenes as a player enters it, its sounds going to <paramref name="audio"/>, and gives back the wanderer.</summary>
    protected Transform EnterScene(string scene, RecordingAudioDevice audio)
    {
        Runtime.GetSystem<AudioSystem>().Device = audio;
        Host.LoadScene(scene);
        Host.RunFrames(2);
        // What the scene holds once it is all there: its pause menu comes after its first frame.
        Assert.True(Host.RunUntil(() => ESCMenu.Instance is not { } menu || menu.Built, 1f), "the pause menu never came up");
        return HollekMarker.Instance!.Transform;
    }

    /// <summary>The wanderer as the zones see him: a body without gravity on the human-world layer with his main box collider.</summary>
    protected GameObject MakeWanderer(Vector3 position)
    {
        var hollek = Make("Hollek");
        hollek.Layer = Layers.HOLLEK_HUMAN;
        hollek.Transform.Position = position;
        hollek.AddComponent<Rigidbody>().GravityScale = 0f;
        var colliders = Make("Colliders", hollek.Transform);
        colliders.Layer = Layers.HOLLEK_HUMAN;
        colliders.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 1.35f);
        return hollek;
    }

    /// <summary>A 2 × 3 m zone built whole before it comes up, as a scene load builds it.</summary>
    protected T MakeZone<T>(string name, Vector3 position, Action<T>? configure = null) where T : Component, new()
    {
        var go = Make(name);
        go.SetActive(false);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 3f);
        box.IsTrigger = true;
        var component = go.AddComponent<T>();
        configure?.Invoke(component);
        go.SetActive(true);
        return component;
    }

    /// <summary>Holds an axis or control for <paramref name="frames"/> frames, then lets go of it for as many.</summary>
    protected void Press(string axisOrControl, float value = 1f, int frames = 3)
    {
        Host.Hold(axisOrControl, value);
        Host.RunFrames(frames);
        Host.Release(axisOrControl);
        Host.RunFrames(frames);
    }

    /// <summary>A source on <paramref name="on"/> that plays the named clip when asked, not when it comes up.</summary>
    protected AudioSource Sound(GameObject on, string clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.playOnEnable = false;
        source.clip = Runtime.Content.Load<AudioClip>(clip);
        return source;
    }

    /// <summary>An animator on <paramref name="on"/> running the named controller of content/animators.</summary>
    protected Animator Animated(GameObject on, string controller)
    {
        var animator = on.AddComponent<Animator>();
        animator.controller = Runtime.Content.Load<AnimatorController>(controller);
        return animator;
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame, where scene loads wait for the end of the frame.</summary>
    protected void InNextFrame(Action action)
    {
        var hook = Make<FrameHook>("FrameHook");
        hook.onFrame = () =>
        {
            hook.onFrame = null;
            action();
        };
        Host.RunFrames(1);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
