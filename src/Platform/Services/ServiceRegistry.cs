namespace GlowStory.Platform;

/// Outside services the host provides (analytics, ad networks, ...), looked up by interface.
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();
    public void Register<T>(T service) where T : class => services[typeof(T)] = service;
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
