namespace Engine;

/// <summary>Textures from ".png" files.</summary>
public sealed class TextureLoader : IResourceLoader<Texture>
{
    public Texture? Load(string path, AssetFolder assets) =>
        assets.FindFile(path, [".png"]) is { } file ? Texture.FromFile(file) : null;
}

/// <summary>A sprite over a whole ".png" image.</summary>
public sealed class SpriteLoader : IResourceLoader<Sprite>
{
    public Sprite? Load(string path, AssetFolder assets) =>
        new TextureLoader().Load(path, assets) is { } texture ? Sprite.FromTexture(texture) : null;
}

/// <summary>Sprite atlases: "name.png" with its index "name.json".</summary>
public sealed class SpriteAtlasLoader : IResourceLoader<SpriteAtlas>
{
    public SpriteAtlas? Load(string path, AssetFolder assets) =>
        assets.FindFile(path, [".png"]) is { } file ? SpriteAtlas.Load(file) : null;
}

/// <summary>Sound clips from ".ogg" or ".wav" files.</summary>
public sealed class AudioClipLoader : IResourceLoader<AudioClip>
{
    public AudioClip? Load(string path, AssetFolder assets) =>
        assets.FindFile(path, AudioClipFiles.Extensions) is { } file ? AudioClipFiles.FromFile(file) : null;
}

/// <summary>Window and card templates, built by the builders registered under their paths.</summary>
public sealed class TemplateLoader : IResourceLoader<SceneObject>
{
    public SceneObject? Load(string path, AssetFolder assets) => TemplateRegistry.Load(path);
}
