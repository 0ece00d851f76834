namespace Combwick;

/// <summary>Puts a text on a label when its step begins, and leaves it there.</summary>
public sealed class SetCanvasTextTutorialBehavior : TutorialStepBehaviorBase
{
    [Editable] private Label _text = null!;

    [Editable] public LocalizedString Text { get; set; }

    protected override void OnActivate() => _text.Text = Text.Text;

    protected override void OnDeactivate()
    {
    }
}
