/*
 * Builds the node trees of two notices: one for a missing video, one for short messages. Both get
 * their look from Bubble, which adds a hidden CanvasGroup and returns the area for the text, so it
 * must run before anything requires that group. NoVideo hands the group to its view, while Toast
 * gives it to a clip that fades the panel and then switches it off.
 */
using Trellune.Sdk;

namespace Trellune.Templates;

/// <summary>The two short notices of the platform services. Neither takes pointers.</summary>
public static class NoticeTemplates
{
    private const float Width = 900;
    private const float Height = 150;
    private const float IconSize = 72;
    private const float Inset = 48;

    private const float ToastFadeSeconds = 0.2f;
    private const float ToastSeconds = 2;

    public static AdView NoVideo()
    {
        var notice = new Node(nameof(AdView));
        Bubble(notice, Icons.Video).Text("NoVideo", TextStyle.Strong);
        return notice.Add(new AdView { cg = notice.Require<CanvasGroup>(), rt = notice });
    }

    public static ToastMgr Toast()
    {
        var holder = new Node(nameof(ToastMgr));
        var panel = holder.AddChild("Panel");
        var text = Bubble(panel, Icons.Info).Text("", TextStyle.Strong);
        // Alpha climbs from 0 to 1 in 0.2 s, holds until 1.8 s and is back at 0 at 2 s, when the
        // event deactivates the panel.
        var life = new AnimationClip("Show")
            .Fade(
                panel.Require<CanvasGroup>(),
                (0, 0),
                (ToastFadeSeconds, 1),
                (ToastSeconds - ToastFadeSeconds, 1),
                (ToastSeconds, 0)
            )
            .Event(ToastSeconds, () => panel.Active = false);
        panel.Add(new Animator(life) { AutoPlay = true, IgnoresTimeScale = true });
        panel.Active = false;
        // ToastMgr sits on the holder, so switching the panel off leaves its own node active.
        return holder.Add(new ToastMgr { panel = panel, toastText = text });
    }

    /// <summary>Makes a node a dark bubble, transparent at first, and answers the room for its text.</summary>
    private static Node Bubble(Node node, Sprite icon)
    {
        node.Sized(Width, Height).Add(new Canvas { SortingOrder = Layers.Toast });
        node.Add<CanvasGroup>().SetVisible(false);
        var ground = node.Card(Shape.Round);
        (ground.Gradient, ground.Fill, ground.OutlineColor) = (null, Theme.Night, Theme.Lilac);
        node.Icon(icon, IconSize, Theme.Gold).At(Anchor.Left, Inset);
        return node.AddChild("Text").Stretch(left: Inset + IconSize + Theme.Gap, right: Inset);
    }
}
