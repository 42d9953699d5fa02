namespace Trellune.Foundation;

/// <summary>Base of a plain object that exists once a run, made on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    public static T Instance => World.Current.Shared<T>();
}
