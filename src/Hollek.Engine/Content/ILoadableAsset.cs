namespace Hollek.Engine.Content;

/// <summary>
/// An asset type that knows how to load itself by name, so that level data can name it without
/// any registration: the field binder and <see cref="ContentStore.Load(Type, string)"/> call
/// <see cref="Load"/> once per name.
/// </summary>
public interface ILoadableAsset<TSelf> : IAsset where TSelf : class, ILoadableAsset<TSelf>
{
    /// <summary>The asset of that name, or null when the content has none.</summary>
    static abstract TSelf? Load(ContentStore content, string name);
}
