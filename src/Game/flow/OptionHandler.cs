using System.Reflection;
using System.Runtime.CompilerServices;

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
    public IDisposable Subscribe(GameManager hub) => Subscribe(_handlerFor(hub));

    /// <summary>
    /// Subscribes a handler that does nothing the way <see cref="Subscribe(GameManager)"/> subscribes the hub's, and
    /// takes it back at once. What a subscription needs is made ready the first time it runs in a process (the
    /// invoke method of the handler's type, the delegate made of it for each event's type, each event's add and
    /// remove methods as delegates, the code that makes the hub's handler); the home screen's warm-up worker
    /// rehearses it, so that the frame that builds the game scene finds it ready. The events are static field-like
    /// events, whose add and remove are safe on any thread; an option changed meanwhile reaches, besides its real
    /// handlers, one that does nothing.
    /// </summary>
    public void Rehearse()
    {
        // The hub's handler is made for a hub that is never set up, only so the code that makes it is compiled;
        // what is subscribed is the handler that does nothing.
        _ = _handlerFor((GameManager)RuntimeHelpers.GetUninitializedObject(typeof(GameManager)));
        Subscribe(Ignoring(_events[0].EventHandlerType!)).Dispose();
    }

    private static Delegate Ignoring(Type eventType)
    {
        var parameters = eventType.GetMethod(nameof(Action.Invoke))!.GetParameters();
        if (parameters.Length == 0)
            return (Action)(static () => { });
        var ignore = typeof(OptionHandler).GetMethod(nameof(Ignore), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(parameters[0].ParameterType);
        return Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(parameters[0].ParameterType), ignore);
    }

    private static void Ignore<TValue>(TValue _)
    {
    }

    private IDisposable Subscribe(Delegate handler)
    {
        var invoke = handler.GetType().GetMethod(nameof(Action.Invoke))!;
        var accessors = LazyInitializer.EnsureInitialized(ref _accessors, () => [.. _events.Select(EventAccess.For)]);
        var subscriptions = accessors.Select(a => (Event: a, Delegate: Delegate.CreateDelegate(a.HandlerType, handler, invoke))).ToList();
        foreach (var (optionEvent, subscribed) in subscriptions)
            optionEvent.Add(subscribed);
        return new Subscription(() => subscriptions.ForEach(s => s.Event.Remove(s.Delegate)));
    }

    private EventAccess[]? _accessors;

    /// <summary>
    /// The add and remove methods of one static event, called as delegates. Reflection's own way
    /// (<see cref="EventInfo.AddEventHandler"/>) compiles a call stub for each method the second time it is called,
    /// which would be on the frame that builds the game scene.
    /// </summary>
    private abstract class EventAccess
    {
        public abstract Type HandlerType { get; }

        public abstract void Add(Delegate handler);

        public abstract void Remove(Delegate handler);

        public static EventAccess For(EventInfo optionEvent) =>
            (EventAccess)Activator.CreateInstance(typeof(EventAccess<>).MakeGenericType(optionEvent.EventHandlerType!), optionEvent)!;
    }

    private sealed class EventAccess<THandler>(EventInfo optionEvent) : EventAccess where THandler : Delegate
    {
        private readonly Action<THandler> _add = optionEvent.GetAddMethod()!.CreateDelegate<Action<THandler>>();
        private readonly Action<THandler> _remove = optionEvent.GetRemoveMethod()!.CreateDelegate<Action<THandler>>();

        public override Type HandlerType => typeof(THandler);

        public override void Add(Delegate handler) => _add((THandler)handler);

        public override void Remove(Delegate handler) => _remove((THandler)handler);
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
