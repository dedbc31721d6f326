using Hollek.Engine.Content;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Content;

public sealed record SlowAsset(string AssetName) : IAsset;

public sealed class SlowAssetUser : Component
{
    public SlowAsset? asset;
    public SlowAsset? other;

    public SlowAsset? SeenAtCreate { get; private set; }

    protected internal override void OnCreate() => SeenAtCreate = asset;
}

/// <summary>Made after the objects that name the slow assets: it lets their loads end, which happens in time only if the build went on past those fields.</summary>
public sealed class LoadReleaser : Component
{
    public static ManualResetEventSlim? Release { get; set; }

    public LoadReleaser() => Release?.Set();
}

public sealed class AssetsLoadingElsewhereTests : EngineTest
{
    private readonly ManualResetEventSlim release = new();

    private IReadOnlyList<string> Errors => Host.Log.Lines(LogLevel.Error).ToList();

    public override void Dispose()
    {
        LoadReleaser.Release = null;
        release.Dispose();
        base.Dispose();
    }

    /// <summary>Starts the loads on workers, as a scene's assets load beside its build, and returns once each is under way.</summary>
    private void StartLoads(params string[] names)
    {
        LoadReleaser.Release = release;
        using var started = new CountdownEvent(names.Length);
        // A build that waited for these loads would hold them until the time-out and find no asset.
        Runtime.Content.RegisterLoader<SlowAsset>(name =>
        {
            started.Signal();
            return release.Wait(TimeSpan.FromSeconds(10)) && name != "gone" ? new SlowAsset(name) : null;
        });
        foreach (var name in names) Task.Run(() => Runtime.Content.Load<SlowAsset>(name));
        started.Wait();
    }

    /// <summary>Loads the scene as the window does: read on a worker, its assets loading beside the build.</summary>
    private void LoadBeside(string scene)
    {
        Runtime.Scenes.ReadInBackground = true;
        Host.LoadScene(scene);
        Assert.True(Host.RunUntil(() => Runtime.FindGameObject("Later") is not null, 30));
    }

    [Fact]
    public void The_build_goes_on_past_an_asset_still_loading_and_the_field_holds_it_when_the_objects_come_up()
    {
        StartLoads("slow");
        Content.Scene("first", """
            objects:
              - name: User
                components:
                  - SlowAssetUser: { asset: slow }
              - name: Later
                components:
                  - LoadReleaser
            """);
        LoadBeside("first");
        Assert.Empty(Errors);
        var user = Runtime.FindGameObject("User")!.GetComponent<SlowAssetUser>()!;
        Assert.Equal("slow", user.asset?.AssetName);
        Assert.Same(user.asset, user.SeenAtCreate);
    }

    [Fact]
    public void What_level_data_sets_later_on_that_field_wins_and_a_missing_asset_names_its_file_object_and_field()
    {
        StartLoads("slow", "gone");
        Content.Template("user", """
            name: User
            components:
              - SlowAssetUser: { asset: slow, other: slow }
            """);
        Content.Scene("first", """
            objects:
              - template: user
                overrides:
                  SlowAssetUser: { asset: ~ }
              - name: Lost
                components:
                  - SlowAssetUser: { asset: gone }
              - name: Later
                components:
                  - LoadReleaser
            """);
        LoadBeside("first");
        var user = Runtime.FindGameObject("User")!.GetComponent<SlowAssetUser>()!;
        Assert.Null(user.asset);
        Assert.Equal("slow", user.other?.AssetName);
        var error = Assert.Single(Errors);
        Assert.Contains("scenes/first.yaml", error);
        Assert.Contains("object /Lost: field SlowAssetUser.asset: no SlowAsset named \"gone\"", error);
    }
}
