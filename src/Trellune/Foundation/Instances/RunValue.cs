namespace Trellune.Foundation;

/// <summary>Backs a static property with one value of its type for each run, so that a restart forgets it.</summary>
public sealed class RunValue<T>
    where T : class
{
    private T? value;

    public static T? Value
    {
        get => World.Current.Shared<RunValue<T>>().value;
        set => World.Current.Shared<RunValue<T>>().value = value;
    }
}
