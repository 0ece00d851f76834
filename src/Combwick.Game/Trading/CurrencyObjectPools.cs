/*
 * Builds a child object with its own pool for each configured currency that has a particle
 * template, once, on creation. The indexer answers null for a currency without one, which
 * CurrencyDropEffect turns into a false CanShow or an exception.
 */
namespace Combwick;

/// <summary>One pool of flying particles for each currency that has a template for them.</summary>
[ExecutionOrder(-1)]
public sealed class CurrencyObjectPools : SceneComponent
{
    private readonly Dictionary<CurrencyType, SceneObjectPool> _currencyPools = [];

    public ISceneObjectPool? this[CurrencyType currency] => _currencyPools.GetValueOrDefault(currency);

    protected override void OnCreate()
    {
        foreach (var config in this.GetServiceLocator().Currency.Currencies)
        {
            // Empty entries in the list are passed over like those without a template.
            if (config?.CurrencyParticleTemplate is { } template)
            {
                var holder = SceneObject.Scene!.CreateObject($"Pool - {config.Currency}", Transform);
                // If a currency is listed twice, the later pool replaces the earlier one in the
                // lookup.
                _currencyPools[config.Currency] = holder.Add<SceneObjectPool>(pool =>
                {
                    pool.Template = template;
                    pool.Parent = holder.Transform;
                    pool.AddPoolReferenceComponent = true;
                });
            }
        }
    }
}
