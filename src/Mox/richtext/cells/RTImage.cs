namespace Mox.RT;

/// <summary>A picture in a line, at the size of its sprite. An image object of its own shows it.</summary>
internal sealed class RTImage : RTElement
{
    private readonly Sprite? sprite;

    public RTImage(RTGenerationSettings settings, in RTLevelSettings level, Sprite? sprite)
    {
        (this.settings, this.level, this.sprite) = (settings, level, sprite);
        if (sprite is { IsAlive: true })
            rect = new Rect(Vector2.Zero, sprite.rect.size);
    }

    public override void AddToUITF(Func<Image> nextImage)
    {
        if (sprite is not { IsAlive: true })
            return;

        Image image = nextImage();
        image.sprite = sprite;
        image.rect.pivot = Vector2.Zero;
        image.rect.localScale = Vector3.One;
        image.rect.sizeDelta = rect.size;
        image.rect.localPosition = new Vector3(Position, 0);
    }
}
