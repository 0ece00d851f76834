namespace Combwick;

/// <summary>Puts a sprite on an image when its step begins, and leaves it there.</summary>
public sealed class SetCanvasImageTutorialBehavior : TutorialStepBehaviorBase
{
    [Editable] private Image _image = null!;

    [Editable] public Sprite? Sprite { get; set; }

    protected override void OnActivate() => _image.Sprite = Sprite;

    protected override void OnDeactivate()
    {
    }
}
