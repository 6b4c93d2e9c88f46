/*
 * Hands each analytics call to the registered providers in their order of registration, skipping
 * those not yet initialised. SendEvent and SendCustomEvent go through Send, which logs the name,
 * and then through ForEachReady, which UpdatePrivacy uses directly. Nothing is queued: an event
 * sent before a provider is ready never reaches that provider.
 */
namespace Tarko;

/// <summary>Fans analytics events out to every provider that is ready for them.</summary>
public sealed class Analytics : AIASystemController, IAnalyticsController
{
    public static Analytics Get => AIASys.ControllerOrEmpty<Analytics>("Ранний вызов: модуль аналитики ещё не инициализирован!");

    public void UpdatePrivacy()
    {
        App.Log.Info("Обновляем настройки приватности...");
        ForEachReady(provider =>
        {
            App.Log.Info($"Обновляем настройки приватности для {provider}, анонимизация: {SavesManager.getI.restrict_analytic}");
            provider.UpdatePrivacy();
        });
    }

    public void SendEvent(string eventName) => Send(eventName, provider => provider.SendEvent(eventName));

    public void SendCustomEvent(string eventName, EventData? data) =>
        Send(eventName, provider => provider.SendCustomEvent(eventName, data));

    /// <summary>The provider of exactly that class, whether or not it is ready.</summary>
    public T? GetProviderByType<T>() where T : AIAProvider =>
        (T?)providers.Values.FirstOrDefault(provider => provider.GetType() == typeof(T));

    private void Send(string eventName, Action<IAnalyticsProvider> send)
    {
        // Logged once per event, even if no provider turns out to be ready.
        App.Log.Info($"Отправляем в аналитику событие [{eventName}]");
        ForEachReady(send);
    }

    private void ForEachReady(Action<IAnalyticsProvider> call)
    {
        foreach (var (name, provider) in providers)
        {
            // Readiness is checked anew on each call, so a provider that initialises itself late
            // joins in from the next event. Each ready provider must implement IAnalyticsProvider,
            // or the cast throws.
            if (provider.IsInited())
                call((IAnalyticsProvider)provider);
            else
                App.Log.Info(name + " не инициализирован, пропускаем...");
        }
    }
}
