namespace Trellune.Engine;

/// <summary>A component that is called every frame, after input and tweens.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>A component that is called every frame, after all updates and routines.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

/// <summary>A component that is called once for every <see cref="Time.FixedStep"/> of game time.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}

/// <summary>A component that is told when the player leaves the window and returns to it.</summary>
public interface IPauseListener
{
    void OnApplicationPause(bool paused);
}

/// <summary>A component that is told when the run ends, while the whole scene still stands.</summary>
public interface IQuitListener
{
    void OnApplicationQuit();
}
