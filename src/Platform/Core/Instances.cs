namespace GlowStory.Platform;

/// The scene-wide `instance` of a game class, kept by the world whose frame is running, so two
/// games in one process never share one. Game classes expose it as
/// `public static Foo? instance { get => Instances.Get<Foo>(); set => Instances.Set(value); }`.
public static class Instances
{
    public static T? Get<T>() where T : class => World.HasCurrent ? World.Current.Singletons.Get<T>() : null;
    public static void Set<T>(T? value) where T : class => World.Current.Singletons.Set(value);
}

/// One slot per class; a cleared slot reads as null.
public sealed class SingletonSlots
{
    readonly Dictionary<Type, object> slots = new();
    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Set<T>(T? value) where T : class
    {
        if (value == null) slots.Remove(typeof(T));
        else slots[typeof(T)] = value;
    }
}
