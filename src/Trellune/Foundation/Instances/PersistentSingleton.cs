namespace Trellune.Foundation;

/// <summary>Base of a component that exists once, from its first use to the end of the run.</summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>, new()
{
    /// <summary>
    /// The one component, found in the scene or made on first use. Once it has been destroyed at the end of the run
    /// this is null, so code that runs during teardown reaches it with <c>?.</c>.
    /// </summary>
    public static T Instance
    {
        get
        {
            var slot = Shared;
            if (slot.bAppQuitting)
                return null!;
            if (slot.instance is null or { IsDestroyed: true })
                slot.instance = FindOrCreate();
            return slot.instance;
        }
    }

    private static Slot Shared => World.Current.Shared<Slot>();

    protected override void OnCreate() => Shared.bAppQuitting = false;

    protected override void OnDestroy()
    {
        // A surplus copy going away says nothing about the one that serves.
        if (Shared.instance is null || Shared.instance == this)
            Shared.bAppQuitting = true;
    }

    private static T FindOrCreate()
    {
        var found = World.Current.FindAll<T>();
        if (found.Count > 1)
            Log.Error("不应该存在多个单例！");

        // Recorded before it wakes, since its creation step may ask for the instance.
        return found.FirstOrDefault() ?? World.Current.Root.AddChild(typeof(T).Name).Add(Shared.instance = new T());
    }

    private sealed class Slot
    {
        public T? instance;
        public bool bAppQuitting;
    }
}
