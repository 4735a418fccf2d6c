namespace Mox.RT;

/// <summary>A picture in a line, at the size of its sprite. An image object of its own shows it.</summary>
internal sealed class RTImage : RTElement
{
    private readonly Sprite? sprite;

    public RTImage(RTGenerationSettings settings, Sprite? sprite) : base(settings)
    {
        this.sprite = sprite;
        if (sprite is { IsAlive: true })
            rect = new Rect(Vector2.Zero, sprite.rect.size);
    }

    public override void AddToUITF(Transform node)
    {
        if (sprite is not { IsAlive: true })
            return;

        var place = new UIRect();
        var made = new SceneObject("Image", place) { layer = node.sceneObject.layer };
        made.Enter(node);
        place.pivot = Vector2.Zero;
        place.sizeDelta = rect.size;
        place.localPosition = new Vector3(Position, 0);

        Image image = made.AddComponent<Image>();
        image.sprite = sprite;
        image.takesPointer = false;
    }
}
