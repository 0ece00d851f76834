namespace Combwick;

/// <summary>
/// Everything that is saved. The names and the order of the members are those of the save file, and the records of
/// single objects are keyed by their persistent ids. A member that a document lacks keeps its default, and one that no
/// record declares is passed over. The version comes last.
/// </summary>
public sealed class GameStateData : SaveVersion
{
    public string? LevelId { get; set; }

    public ReportState Report { get; set; } = new();

    public ProfileState Profile { get; set; } = new();

    public TutorialState Tutorial { get; set; } = new();

    public SettingsState Settings { get; set; } = new();

    public Dictionary<string, CharacterState> Characters { get; set; } = [];

    public Dictionary<string, HiveState> Hives { get; set; } = [];

    public Dictionary<string, UpgradeShopState> UpgradeShops { get; set; } = [];

    public Dictionary<string, PurchasableState> Purchasables { get; set; } = [];

    public Dictionary<string, SuperflowerState> Superflowers { get; set; } = [];

    public Dictionary<string, GardenState> Gardens { get; set; } = [];

    public DateTime LastSavedAt { get; set; }

    public CharacterState ObtainCharacterState(string id) => Obtain(Characters, id);

    public GardenState ObtainGardenState(string id) => Obtain(Gardens, id);

    /// <summary>The text that the save file would hold.</summary>
    public override string ToString() => SaveJson.Serialize(this);

    private static T Obtain<T>(Dictionary<string, T> records, string id)
        where T : new() => records.TryGetValue(id, out var record) ? record : records[id] = new T();

    public sealed class ReportState
    {
        public int BoughtFlowersCount { get; set; }

        public int FlowerReplaceTimes { get; set; }
    }

    public sealed class ProfileState
    {
        /// <summary>Amounts by the currency's name.</summary>
        public Dictionary<string, string> CurrencyBalance { get; set; } = [];

        public void SetBalances(CostsDescriptor costs)
        {
            CurrencyBalance.Clear();
            foreach (var cost in costs.Costs)
            {
                CurrencyBalance[cost.Currency.ToString()] = SavedAmount.Write(cost.CostValue);
            }
        }
    }

    public sealed class TutorialState
    {
        public int LevelNumber { get; set; }

        /// <summary>-1 when no step is active.</summary>
        public int ActiveStepIndex { get; set; }

        public bool Completed { get; set; }
    }

    public sealed class SettingsState
    {
        public bool EnableMusic { get; set; } = true;

        public bool EnableSoundEffects { get; set; } = true;

        public bool EnableVibrations { get; set; } = true;
    }

    public sealed class CharacterState
    {
        public SerializableTransformState? TransformState { get; set; }

        public CharacterInventoryState Inventory { get; set; } = new();
    }

    public sealed class CharacterInventoryState
    {
        public List<CharacterInventoryItemState> Items { get; set; } = [];

        /// <summary>One entry for each thing on the character's back, from the top down.</summary>
        public List<CharacterInventoryItemState> StackedItems { get; set; } = [];
    }

    public sealed class CharacterInventoryItemState
    {
        public string? TypeId { get; set; }

        public string? Id { get; set; }

        public int Count { get; set; }
    }

    public sealed class HiveState
    {
        public int BuildStage { get; set; }

        public int Level { get; set; }

        /// <summary>The honey in each stacked jar.</summary>
        public List<float> Jars { get; set; } = [];
    }

    public sealed class UpgradeShopState
    {
        public HashSet<string> UnlockedUpgradeIds { get; set; } = [];
    }

    public sealed class PurchasableState
    {
        public bool IsPurchased { get; set; }

        /// <summary>Amounts by the currency's name, as the balances are. Empty once it is purchased.</summary>
        public Dictionary<string, string> PaidAmounts { get; set; } = [];
    }

    public sealed class SuperflowerState
    {
        public float CooldownRemainingTime { get; set; }
    }

    public sealed class GardenState
    {
        /// <summary>Flower ids by the index of their slot.</summary>
        public Dictionary<int, string> SlotFlowerMap { get; set; } = [];

        public bool ActivatedByBees { get; set; }
    }
}
