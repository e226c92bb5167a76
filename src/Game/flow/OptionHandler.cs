using System.Reflection;

namespace Solitaire.Flow;

/// <summary>
/// One handler the hub runs while it is enabled: the static option events it follows (a one-game edition's and,
/// where the collections offer the option too, the collection manager's event of the same meaning) and what the
/// change does, to the hub or to the running game. A family lists its handlers in its descriptor; the hub
/// subscribes all of them when it is enabled and takes back exactly those subscriptions when it is disabled.
/// </summary>
public sealed class OptionHandler
{
    private readonly IReadOnlyList<EventInfo> _events;
    private readonly Func<GameManager, Delegate> _handlerFor;

    /// <summary>A handler of the given events; <paramref name="handlerFor"/> makes the delegate for a hub (an <see cref="Action{T}"/> of the event's value, or an <see cref="Action"/>).</summary>
    public OptionHandler(IReadOnlyList<EventInfo> events, Func<GameManager, Delegate> handlerFor)
    {
        _events = events;
        _handlerFor = handlerFor;
    }

    /// <summary>The followed events, as "owner.event", for reading and for the tests.</summary>
    public IReadOnlyList<string> EventNames => [.. _events.Select(e => $"{e.DeclaringType!.Name}.{e.Name}")];

    /// <summary>The static option event of that name of an options manager class; a name it does not have is a programming error.</summary>
    public static EventInfo Event(Type manager, string name) =>
        manager.GetEvent(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new ArgumentException($"{manager.Name} has no static event {name}.", nameof(name));

    /// <summary>The handler as the hub would run it for an event's value; what a subscription calls.</summary>
    public Delegate For(GameManager hub) => _handlerFor(hub);

    /// <summary>Subscribes the handler, made for the hub, to every followed event; disposing the answer unsubscribes the same delegates.</summary>
    public IDisposable Subscribe(GameManager hub)
    {
        var handler = _handlerFor(hub);
        var invoke = handler.GetType().GetMethod(nameof(Action.Invoke))!;
        var subscriptions = _events.Select(e => (Event: e, Delegate: Delegate.CreateDelegate(e.EventHandlerType!, handler, invoke))).ToList();
        foreach (var (optionEvent, subscribed) in subscriptions)
            optionEvent.AddEventHandler(null, subscribed);
        return new Subscription(() => subscriptions.ForEach(s => s.Event.RemoveEventHandler(null, s.Delegate)));
    }

    private sealed class Subscription(Action unsubscribe) : IDisposable
    {
        private Action? _unsubscribe = unsubscribe;

        public void Dispose()
        {
            _unsubscribe?.Invoke();
            _unsubscribe = null;
        }
    }
}
