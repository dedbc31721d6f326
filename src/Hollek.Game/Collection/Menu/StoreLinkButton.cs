using Hollek.Engine.Hosting;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Opens the game's page in a store, where the player can rate it. Without an address (the desktop build has none) it only says so.</summary>
public sealed class StoreLinkButton : Component
{
    public string storeUrl = "";

    public void OpenRateURL()
    {
        if (storeUrl.Length == 0)
        {
            Log.Info("No store page is set for this build; the rate button does nothing");
            return;
        }
        if (!Uri.TryCreate(storeUrl, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            Log.Error($"{GameObject.Path}: StoreLinkButton.storeUrl \"{storeUrl}\" is not a web address");
            return;
        }
        if (!Runtime.GetSystem<HostPlatform>().OpenUrl(uri.AbsoluteUri)) Log.Warning("This device cannot open " + uri.AbsoluteUri);
    }
}
