/*
 * Keeps a set of names still to be met and strikes each off when an event of the game reports it.
 * Some are names of types, found by reflection when the list is made; the others name single
 * objects with their scene, and Watch adds them for the island that is up. Watch has to run before
 * the play that it is to notice, and NotMet holds what is left over.
 */
namespace Combwick.Play.Tests;

/// <summary>What a player should meet, ticked off as it happens in the game.</summary>
internal sealed class Checklist
{
    /// <summary>
    /// A new concrete class in one of the families is wanted without any change here.
    /// </summary>
    private readonly HashSet<string> _wanted =
    [
        .. typeof(Character).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && Families.Any(type.IsAssignableTo))
            .Select(type => type.Name),
    ];

    /// <summary>
    /// This is the live set and no copy, so later ticks show in it.
    /// </summary>
    public IEnumerable<string> NotMet => _wanted;

    private static Type[] Families =>
    [
        typeof(QuestBehaviorBase), typeof(ShopUpgradeBase), typeof(InfoPanelBase),
        typeof(IChoppable), typeof(IGatherable), typeof(GardenObject),
    ];

    /// <summary>Listens to the island that is up, and adds its windows, areas, hives, carriers and merchants.</summary>
    public void Watch(TestGame game)
    {
        game.Get<UIManager>().OnPopupOpened.Add(popup => TickKind(((SceneComponent)popup).Require<InfoPanelBase>()));
        game.All<QuestBehaviorBase>().ForEach(one => one.Require<TutorialStep>().OnDeactivated.Add(_ => TickKind(one)));
        game.All<ShopUpgradeBase>().ForEach(one => one.OnApplicationStatusChanged.Add(TickKind));
        game.All<Choppable>().ForEach(one => one.OnChopped.Add((_, _, _) => TickKind(one)));
        game.All<GardenObject>().ForEach(one => one.OnFlowerPlanted.Add((_, _, _) => TickKind(one)));
        var (player, flowers) = (game.Get<CharacterStateController>("Player"), game.All<SuperflowerObject>());
        // Flowers are looked over whenever the player's state changes, and one that cannot be
        // gathered at that moment counts as met.
        player.OnStateChanged.Add(_ => flowers.FindAll(one => !one.IsGatherable).ForEach(TickKind));

        // A game that can be saved never asks what to do when it cannot.
        WantEach<UIWindow>(
            game,
            window => window.OnVisibilityChanged.Add(_ => Tick(window)),
            window => window.Find<CannotSaveWindow>() is null);
        WantEach<LockedArea>(game, area => area.OnLockStatusChanged.Add(Tick));
        WantEach<HiveHoneyProduction>(game, hive => hive.OnHoneyJarProduced.Add((_, _) => Tick(hive)));
        // Nothing to listen to here: a character is ticked off by the merchant's listener below,
        // when it sells.
        WantEach<Character>(game, _ => { });
        WantEach<ResourceMerchant>(game, merchant => merchant.DeliveryPoint.OnConsume.Add((_, seller) =>
        {
            Tick(merchant);
            Tick(seller.SceneObject.FindInParents<Character>()!);
        }));
    }

    /// <summary>
    /// The scene's name keeps apart objects that are called the same on two islands.
    /// </summary>
    private static string NameOf(SceneComponent one) => $"{one} on {one.SceneObject.Scene!.Name}";

    private void WantEach<T>(TestGame game, Action<T> listen, Func<T, bool>? isWanted = null)
        where T : SceneComponent
    {
        var wanted = game.All<T>().FindAll(one => isWanted?.Invoke(one) ?? true);
        wanted.ForEach(listen);
        _wanted.UnionWith(wanted.Select(NameOf));
    }

    /// <summary>
    /// Removing a name that is already gone does nothing, so events may repeat.
    /// </summary>
    private void Tick(SceneComponent one) => _wanted.Remove(NameOf(one));

    private void TickKind(object one) => _wanted.Remove(one.GetType().Name);
}
