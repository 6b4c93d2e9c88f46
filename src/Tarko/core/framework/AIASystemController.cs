/*
 * Registers the providers found for this object by name, then starts a routine that initialises
 * them one at a time and reports completion after the last answer. Setup fills the table before
 * the routine starts, and subclasses read that same table for their lookups. Providers marked
 * autoInit are listed but neither started nor awaited here.
 */
namespace Tarko;

/// <summary>Gathers the providers on its children and initialises them in turn.</summary>
public class AIASystemController : Component
{
    /// <summary>In real seconds.</summary>
    public float pauseBetweenProviderInitiliazing;

    public AIAProvider? defaultProvider;

    protected readonly OrderedDictionary<string, AIAProvider> providers = [];

    public virtual void Setup(Action onComplete)
    {
        foreach (var provider in GameCoreSysTools.GetModules<AIAProvider>(Owner))
        {
            // Add throws on a repeated name, so two providers of one class need different
            // providerName values.
            providers.Add(provider.GetName(), provider);
            App.Log.Info("Добавлен провайдер:" + provider.GetName());
        }
        StartRoutine(InitProviders, onComplete);
    }

    private Routine InitProviders(Action onComplete)
    {
        var initialised = 0;
        foreach (var (name, provider) in providers)
        {
            if (provider.autoInit)
            {
                App.Log.Info(name + " инициализируется самостоятельно (autoInit)");
                continue;
            }
            App.Log.Info($"Инициализация {name}...");
            var hasAnswered = false;
            provider.Init(_ => hasAnswered = true);
            // Only the fact of an answer counts: a provider that reports false still lets the next
            // one start.
            while (!hasAnswered)
                yield return Wait.Frame;

            if (++initialised < providers.Count)
            {
                App.Log.Info(FormattableString.Invariant($"pauseBetweenProviderInitiliazing:{pauseBetweenProviderInitiliazing}"));
                yield return Wait.RealSeconds(pauseBetweenProviderInitiliazing);
            }
        }
        onComplete();
    }
}
