namespace GlowStory.Platform;

/// The scene-wide `instance` of a game class, kept by the world whose frame is running, so two
/// games in one process never share one. Game classes expose it as
/// `public static Foo? instance { get => Instances.Get<Foo>(); set => Instances.Set(value); }`.
public static class Instances
{
    public static T? Get<T>() where T : class => World.HasCurrent ? World.Current.Singletons.Get<T>() : null;
    public static void Set<T>(T? value) where T : class => World.Current.Singletons.Set(value);

    /// Game state the running world keeps that is no component (the typing speed, the reward
    /// targets): one object per class, made on first use, gone with the world.
    public static T Shared<T>() where T : class, new() => World.Current.Singletons.GetOrAdd<T>();
}

/// One slot per class; a cleared slot reads as null.
public sealed class SingletonSlots
{
    readonly Dictionary<Type, object> slots = new();
    public T? Get<T>() where T : class => slots.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetOrAdd<T>() where T : class, new()
    {
        if (Get<T>() is { } known) return known;
        var made = new T();
        slots[typeof(T)] = made;
        return made;
    }

    public void Set<T>(T? value) where T : class
    {
        if (value == null) slots.Remove(typeof(T));
        else slots[typeof(T)] = value;
    }
}
