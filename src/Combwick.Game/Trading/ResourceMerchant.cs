/*
 * Turns packages of the input currency into balance in the output currency. While enabled, it is
 * registered with the scene scanner and listens to its delivery point: a consumed item goes
 * through HandleConsume to SellResources, which works out the value, starts the coins and credits
 * the balance without waiting for them. The number of coins is capped separately, so it says
 * nothing about the sum paid.
 */
namespace Combwick;

/// <summary>Buys what lands on its counter. The money arrives at once; the coins that fly are decoration.</summary>
public sealed class ResourceMerchant : SceneComponent
{
    [Editable] private CurrencyDropEffect? _dropEffect;

    [Editable] public CurrencyType InputCurrency { get; set; } = CurrencyType.Honey;

    [Editable] public CurrencyType OutputCurrency { get; set; } = CurrencyType.Coins;

    [Editable] public float ConversionRate { get; set; } = 1;

    [Editable] public ResourceDeliveryPoint DeliveryPoint { get; private set; } = null!;

    [Editable] public bool LimitDropEffectToPlayerOnly { get; set; } = true;

    [Editable] public int OutputDropMaxCount { get; set; } = 10;

    /// <summary>How long a coin takes to grow to its full size.</summary>
    [Editable] public float OutputDropPhysicsDuration { get; set; } = 0.7f;

    [Editable] public float OutputDropMagnetDuration { get; set; } = 0.5f;

    [Editable] public float OutputDropInterval { get; set; } = 0.1f;

    /// <summary>Zero keeps the coin's own.</summary>
    [Editable] public Vector2 OutputDropBurstForce { get; set; }

    [Editable] public CurrencyParticle.Vector3Range? OutputDropBurstRelativeDirection { get; set; }

    private CurrencyService _currencyService = null!;
    private GameSceneScanner _scanner = null!;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _currencyService = this.GetServiceLocator().Currency;
    }

    protected override void OnEnable()
    {
        _scanner.RegisterMerchant(this);
        DeliveryPoint.OnConsume.Add(HandleConsume);
    }

    protected override void OnDisable()
    {
        _scanner.UnregisterMerchant(this);
        DeliveryPoint.OnConsume.Remove(HandleConsume);
    }

    public void SellResources(float amount, IStackingSource seller)
    {
        if (amount > 0)
        {
            // The cap keeps an overflowing product from reaching BigInteger as infinity, which its
            // constructor refuses with an exception. The constructor also drops the fraction: 3
            // units at a rate of 0.5 make 1.5 and pay 1.
            var value = MathF.Min(ConversionRate * amount, float.MaxValue);
            PlayDropEffect(value, seller);
            _currencyService.AddBalance(OutputCurrency, new BigInteger(value));
        }
    }

    private void HandleConsume(SceneObject item, IStackingSource seller)
    {
        if (item.FindInChildren<CurrencyPackage>() is { } package && package.Currency == InputCurrency)
        {
            // The amount sets the price, so it is sold before it is zeroed. A package consumed a
            // second time then sells nothing, because SellResources ignores 0.
            SellResources(package.Amount, seller);
            package.Amount = 0;
        }
    }

    private void PlayDropEffect(float value, IStackingSource seller)
    {
        if (_dropEffect?.CanShow(OutputCurrency) == true
            && (!LimitDropEffectToPlayerOnly || seller.SceneObject.FindInParents<Character>() == _scanner.Player))
        {
            // Capped before the cast, so that a huge value still fits an int. With a limit of 10,
            // a value of 3.7 throws 3 coins and 250 throws 10.
            var count = (int)MathF.Min(value, OutputDropMaxCount);
            _dropEffect.PlayContinuous(OutputCurrency, count, OutputDropInterval, coin => Throw(coin, seller));
        }
    }

    private void Throw(CurrencyParticle coin, IStackingSource seller)
    {
        coin.MagnetTarget = seller.Transform;
        coin.InitialScaleAnimationDuration = OutputDropPhysicsDuration;
        coin.MagnetDuration = OutputDropMagnetDuration;
        if (!OutputDropBurstForce.IsNear(Vector2.Zero))
        {
            coin.BurstForce = OutputDropBurstForce;
        }

        // A zero vector at either end counts as not set, and the coin keeps its own direction.
        if (OutputDropBurstRelativeDirection is { } range
            && !range.From.IsNear(Vector3.Zero) && !range.To.IsNear(Vector3.Zero))
        {
            coin.BurstForceRelativeDirection = range;
        }

        coin.Trigger();
    }
}
