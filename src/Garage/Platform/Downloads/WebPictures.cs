using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.Platform.Downloads;

/// <summary>Shows a placeholder, and then the picture at an address, through the image cache.</summary>
public abstract class WebPicture<T> : Component
    where T : class
{
    public string url { get; set; } = "";

    public bool loadOnAwake { get; init; } = true;

    public T? placeholder { get; init; }

    public Signal<T> onLoaded { get; } = new();

    public void Load() => StartRoutine(Fetch(Show + (Action<T>)onLoaded.Raise));

    public void Load(string url)
    {
        this.url = url;
        Load();
    }

    protected abstract IEnumerator<Wait> Fetch(Action<T> onSuccess);

    protected abstract void Show(T picture);

    protected override void OnCreated()
    {
        if (placeholder is not null)
            Show(placeholder);
        if (loadOnAwake)
            Load();
    }
}

/// <summary>A picture from the web on an image of the interface.</summary>
public sealed class WebImage : WebPicture<Sprite>
{
    public bool preserveAspect { get; init; }

    public bool useNativeSize { get; init; }

    public void UpdateSprite(Sprite sprite)
    {
        var image = Node.GetOrAdd<Image>();
        image.Sprite = sprite;
        image.KeepAspect = preserveAspect;
        if (useNativeSize)
            image.SetNativeSize();
    }

    protected override IEnumerator<Wait> Fetch(Action<Sprite> onSuccess) => RyImageLoader.LoadSprite(url, onSuccess);

    protected override void Show(Sprite picture) => UpdateSprite(picture);
}

/// <summary>A picture from the web on a sprite in the world.</summary>
public sealed class WebSprite : WebPicture<Sprite>
{
    public SpriteRenderer spriteRenderer => Node.GetOrAdd<SpriteRenderer>();

    public void UpdateSprite(Sprite sprite) => spriteRenderer.Sprite = sprite;

    protected override IEnumerator<Wait> Fetch(Action<Sprite> onSuccess) => RyImageLoader.LoadSprite(url, onSuccess);

    protected override void Show(Sprite picture) => UpdateSprite(picture);
}

/// <summary>A picture from the web on whatever beside it shows a texture.</summary>
public sealed class WebTexture : WebPicture<Texture>
{
    public void UpdateTexture(Texture texture) => Get<TextureImage>()?.Texture = texture;

    protected override IEnumerator<Wait> Fetch(Action<Texture> onSuccess) => RyImageLoader.LoadTexture(url, onSuccess);

    protected override void Show(Texture picture) => UpdateTexture(picture);
}
