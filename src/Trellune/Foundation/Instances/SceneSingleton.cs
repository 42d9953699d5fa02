namespace Trellune.Foundation;

/// <summary>Base of a component that the scene is expected to hold once. A second copy removes itself.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>, new()
{
    /// <summary>The scene's copy. A missing one is reported and made.</summary>
    public static T Instance
    {
        get
        {
            var slot = World.Current.Shared<Slot>();
            if (slot.instance is null or { IsDestroyed: true })
                slot.instance = World.Current.Find<T>() ?? CreateMissing();
            return slot.instance;
        }
    }

    /// <summary>True for the copy that serves; any other is destroyed, leaving its node.</summary>
    public bool CheckInstance()
    {
        if (this == Instance)
            return true;

        Destroy();
        return false;
    }

    protected override void OnCreate() => CheckInstance();

    private static T CreateMissing()
    {
        Log.Error($"{typeof(T).Name}is nothing");
        return World.Current.Root.AddChild(typeof(T).Name).Add<T>();
    }

    private sealed class Slot
    {
        public T? instance;
    }
}
