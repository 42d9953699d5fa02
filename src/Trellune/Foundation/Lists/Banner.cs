namespace Trellune.Foundation;

/// <summary>A banner row of a list, which slides in from the mirror image of its place. Times are seconds.</summary>
public sealed class Banner : UIComponent
{
    private const float LeavingSpeedUp = 3;

    private Tween? tw;
    private float posX;

    public void Play(float delayTime, float animTime)
    {
        tw?.Kill();
        posX = Node.X;
        Node.X = -posX;
        tw = Node.MoveXTo(posX, animTime).WithDelay(delayTime);
    }

    public void PlayBack(float delayTime, float animTime)
    {
        tw?.Kill();
        tw = Node.MoveXTo(-posX, animTime / LeavingSpeedUp).WithDelay(delayTime);
    }
}
