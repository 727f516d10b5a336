using System.Collections;
using System.Reflection;

namespace GlowStory.Platform;

/// A behaviour attached to a node; the runtime calls its lifecycle in the usual order:
/// Awake, OnEnable, Start (before its first Update), Update, OnDisable, OnDestroy.
public abstract class Component
{
    bool enabled = true;
    internal bool Awoken, Started, EnabledCalled;
    /// Components are kept, updated and drawn in the order they were made.
    internal long CreationOrder;
    public Node Node { get; private set; } = null!;
    public bool IsDestroyed { get; internal set; }

    internal void Attach(Node node) => Node = node;

    public string Name => Node.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.Current.Lifecycle.EnabledChanged(this);
        }
    }

    /// Enabled and on an active node: the runtime updates it.
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // A lifecycle call that throws is reported and lost; the component lives on.
    internal void RunAwake() { try { Awake(); } catch (Exception e) { Fault(nameof(Awake), e); } }
    internal void RunOnEnable() { try { OnEnable(); } catch (Exception e) { Fault(nameof(OnEnable), e); } }
    internal void RunStart() { try { Start(); } catch (Exception e) { Fault(nameof(Start), e); } }
    internal void RunUpdate() { try { Update(); } catch (Exception e) { Fault(nameof(Update), e); } }
    internal void RunOnDisable() { try { OnDisable(); } catch (Exception e) { Fault(nameof(OnDisable), e); } }
    internal void RunOnDestroy() { try { OnDestroy(); } catch (Exception e) { Fault(nameof(OnDestroy), e); } }

    void Fault(string call, Exception e) => Faults.ReportOrRethrow($"{call} of {Faults.Of(this)}", e);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);

    /// Starts a timed routine; it runs its first step at once and stops when the node is
    /// deactivated or destroyed.
    public Routine StartCoroutine(IEnumerator steps) => World.Current.Routines.Start(this, steps);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    /// Calls the named parameterless operation of this component after a delay of game time.
    public void Invoke(string methodName, float delay)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        World.Current.Routines.Start(this, DelayedCall(method, delay), survivesDeactivation: true);
    }

    IEnumerator DelayedCall(MethodInfo method, float delay)
    {
        yield return new WaitForSeconds(delay);
        method.Invoke(this, null);
    }

    /// Makes this the one surviving component of its kind; when one lives already, this copy
    /// removes its node instead and false comes back.
    protected bool KeepAsSurvivor<T>() where T : Component
    {
        var instance = Instances.Get<T>();
        if (instance != null && instance != this)
        {
            Destroy(Node);
            return false;
        }
        Instances.Set((T)this);
        Node.DontDestroyOnLoad();
        return true;
    }

    public static void Destroy(Component component) => World.Current.Lifecycle.Destroy(component);
    public static void Destroy(Node node) => World.Current.Lifecycle.Destroy(node);
}
