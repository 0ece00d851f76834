using System.Text.Json.Serialization;

namespace Combwick;

/// <summary>
/// Everything that is saved. The names and the order of the members are those of the save file, and the records of
/// single objects are keyed by their persistent ids. Every save has always had every member, so a document that lacks
/// one is damaged: read as if the member were empty, it would lose what that member held. The version comes last.
/// </summary>
public sealed class GameStateData : SaveVersion
{
    [JsonRequired]
    public string? LevelId { get; set; }

    [JsonRequired]
    public ReportState Report { get; set; } = new();

    [JsonRequired]
    public ProfileState Profile { get; set; } = new();

    [JsonRequired]
    public TutorialState Tutorial { get; set; } = new();

    [JsonRequired]
    public SettingsState Settings { get; set; } = new();

    [JsonRequired]
    public Dictionary<string, CharacterState> Characters { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, HiveState> Hives { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, UpgradeShopState> UpgradeShops { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, PurchasableState> Purchasables { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, SuperflowerState> Superflowers { get; set; } = [];

    [JsonRequired]
    public Dictionary<string, GardenState> Gardens { get; set; } = [];

    [JsonRequired]
    public DateTime LastSavedAt { get; set; }

    public CharacterState ObtainCharacterState(string id) => Obtain(Characters, id);

    public GardenState ObtainGardenState(string id) => Obtain(Gardens, id);

    /// <summary>The text that the save file would hold.</summary>
    public override string ToString() => SaveJson.Serialize(this);

    private static T Obtain<T>(Dictionary<string, T> records, string id)
        where T : new() => records.TryGetValue(id, out var record) ? record : records[id] = new T();

    public sealed class ReportState
    {
        [JsonRequired]
        public int BoughtFlowersCount { get; set; }

        [JsonRequired]
        public int FlowerReplaceTimes { get; set; }
    }

    public sealed class ProfileState
    {
        /// <summary>Amounts by the currency's name.</summary>
        [JsonRequired]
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
        [JsonRequired]
        public int LevelNumber { get; set; }

        /// <summary>-1 when no step is active.</summary>
        [JsonRequired]
        public int ActiveStepIndex { get; set; }

        [JsonRequired]
        public bool Completed { get; set; }
    }

    public sealed class SettingsState
    {
        [JsonRequired]
        public bool EnableMusic { get; set; } = true;

        [JsonRequired]
        public bool EnableSoundEffects { get; set; } = true;

        [JsonRequired]
        public bool EnableVibrations { get; set; } = true;
    }

    public sealed class CharacterState
    {
        [JsonRequired]
        public SerializableTransformState? TransformState { get; set; }

        [JsonRequired]
        public CharacterInventoryState Inventory { get; set; } = new();
    }

    public sealed class CharacterInventoryState
    {
        [JsonRequired]
        public List<CharacterInventoryItemState> Items { get; set; } = [];

        /// <summary>One entry for each thing on the character's back, from the top down.</summary>
        [JsonRequired]
        public List<CharacterInventoryItemState> StackedItems { get; set; } = [];
    }

    public sealed class CharacterInventoryItemState
    {
        [JsonRequired]
        public string? TypeId { get; set; }

        [JsonRequired]
        public string? Id { get; set; }

        [JsonRequired]
        public int Count { get; set; }
    }

    public sealed class HiveState
    {
        [JsonRequired]
        public int BuildStage { get; set; }

        [JsonRequired]
        public int Level { get; set; }

        /// <summary>The honey in each stacked jar.</summary>
        [JsonRequired]
        public List<float> Jars { get; set; } = [];
    }

    public sealed class UpgradeShopState
    {
        [JsonRequired]
        public HashSet<string> UnlockedUpgradeIds { get; set; } = [];
    }

    public sealed class PurchasableState
    {
        [JsonRequired]
        public bool IsPurchased { get; set; }

        /// <summary>Amounts by the currency's name, as the balances are. Empty once it is purchased.</summary>
        [JsonRequired]
        public Dictionary<string, string> PaidAmounts { get; set; } = [];
    }

    public sealed class SuperflowerState
    {
        [JsonRequired]
        public float CooldownRemainingTime { get; set; }
    }

    public sealed class GardenState
    {
        /// <summary>Flower ids by the index of their slot.</summary>
        [JsonRequired]
        public Dictionary<int, string> SlotFlowerMap { get; set; } = [];

        [JsonRequired]
        public bool ActivatedByBees { get; set; }
    }
}
