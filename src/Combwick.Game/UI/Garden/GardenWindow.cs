/*
 * Runs the choice in two steps, with Slot as the only state: null shows the slot list, anything
 * else the flower list. EditSlot moves forward; Replace plants the flower, then closes the window
 * or goes back to the slots. Draw brings the contents and the header in line with Slot, so it has
 * to follow each change to Slot while the window stays open.
 */
namespace Combwick;

/// <summary>The window in which the player picks a slot of a garden, and then a flower to plant there.</summary>
public sealed class GardenWindow : WindowBase
{
    [Editable] private LocalizedString _slotSelectionHeader;
    [Editable] private LocalizedString _flowerReplaceHeader;
    [Editable] private Label _headerText = null!;
    [Editable] private SceneObject _slotSelectionContent = null!;
    [Editable] private SceneObject _flowerReplaceContent = null!;
    [Editable] private AudioClip[] _replaceAudioClips = [];

    [Editable] public bool CloseWindowAfterReplace { get; set; } = true;

    private GameSceneScanner _scanner = null!;
    private IAudioService _audio = null!;

    public GardenObject? Garden
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Draw();
            }
        }
    }

    /// <summary>The slot that is being replanted, if one has been picked.</summary>
    public GardenCellObject? Slot { get; private set; }

    public States State => Slot is null ? States.SlotSelection : States.FlowerReplacement;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _audio = this.GetServiceLocator().Audio;
    }

    protected override void OnEnable() => Draw();

    protected override void OnDisable()
    {
        // The order matters. Setting Garden to null may call Draw, which shows one of the contents
        // again, so both are hidden only after that. Slot goes first, so that such a Draw no
        // longer formats a header for the old slot.
        Slot = null;
        Garden = null;
        _slotSelectionContent.SetActive(false);
        _flowerReplaceContent.SetActive(false);
    }

    public void EditSlot(GardenCellObject slot)
    {
        if (Slot != slot)
        {
            Slot = slot;
            Draw();
        }
    }

    public void Replace(FlowerInventoryItem flower) =>
        Replace(Slot ?? throw new InvalidOperationException("No slot has been picked."), flower);

    public void Replace(GardenCellObject slot, FlowerInventoryItem flower)
    {
        slot.Replace(_scanner.Player.Inventory, flower);
        _audio.PlayRandomEffect(_scanner.UI.AudioSource, _replaceAudioClips);
        _scanner.Vibration.Pop();
        if (CloseWindowAfterReplace)
        {
            // Slot stays picked while the window closes, and OnDisable clears it, so the view does
            // not jump back to the slot list on its way out.
            Close();
            return;
        }

        Slot = null;
        Draw();
    }

    private void Draw()
    {
        _slotSelectionContent.SetActive(State == States.SlotSelection);
        _flowerReplaceContent.SetActive(State == States.FlowerReplacement);
        _headerText.Text = Slot is null ? _slotSelectionHeader.Text : _flowerReplaceHeader.Format(Slot.Number);
    }

    public enum States
    {
        SlotSelection,
        FlowerReplacement,
    }
}
