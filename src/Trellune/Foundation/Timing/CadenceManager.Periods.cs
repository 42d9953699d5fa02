/*
 * Registers repeating actions in four lists, which the manager's Update runs by gathered game time
 * or, for the last list, by the local clock. An entry is skipped while its owner node is inactive
 * and dropped once the node is destroyed. The overloads that take a name create the owner first
 * and put the list's prefix before its name, which lets RemoveUpdate find the entry again by the
 * bare name.
 */
using Trellune.Game;

namespace Trellune.Foundation;

// An entry belongs to a node. The forms that take a name make that node, under the main canvas.
public sealed partial class CadenceManager
{
    /// <summary>
    /// The prefixes keep equal names apart: "Coin" becomes "SecondUpdate_Coin" for this list and
    /// "HourUpdate_Coin" for the hour list.
    /// </summary>
    private const string secondUpdate = "SecondUpdate_";
    private const string minuteUpdate = "MinuteUpdate_";
    private const string hourUpdate = "HourUpdate_";
    private const string eachUpdate = "EachUpdate_";

    private readonly PeriodicUpdateList secondUpdateList = new(secondUpdate);
    private readonly PeriodicUpdateList minuteUpdateList = new(minuteUpdate);
    private readonly PeriodicUpdateList hourUpdateList = new(hourUpdate);
    private readonly PeriodicUpdateList eachHourUpdateList = new(eachUpdate);

    private PeriodicUpdateList[] AllLists => [secondUpdateList, minuteUpdateList, hourUpdateList, eachHourUpdateList];

    /// <summary>
    /// A null owner is logged and returned as null; the list drops that entry at its next run
    /// without calling the action.
    /// </summary>
    public static Node? AddSecondUpdate(Action action, Node? obj) =>
        inst.secondUpdateList.Add(new SecondUpdate(obj, action));

    public static Node? AddMinuteUpdate(Action action, Node? obj) =>
        inst.minuteUpdateList.Add(new MinuteUpdate(obj, action));

    public static Node? AddHourUpdate(Action action, Node? obj) => inst.hourUpdateList.Add(new HourUpdate(obj, action));

    public static Node? AddEachHourUpdate(Action action, Node? obj) =>
        inst.eachHourUpdateList.Add(new EachHourUpdate(obj, action));

    public static Node AddSecondUpdate(Action action, string objName) =>
        AddSecondUpdate(action, MakeOwner(secondUpdate + objName))!;

    public static Node AddMinuteUpdate(Action action, string objName) =>
        AddMinuteUpdate(action, MakeOwner(minuteUpdate + objName))!;

    public static Node AddHourUpdate(Action action, string objName) =>
        AddHourUpdate(action, MakeOwner(hourUpdate + objName))!;

    public static Node AddEachHourUpdate(Action action, string objName) =>
        AddEachHourUpdate(action, MakeOwner(eachUpdate + objName))!;

    /// <summary>Takes the node's first entry out of each list.</summary>
    public static void RemoveUpdate(Node obj)
    {
        // A node that was added twice to the same list needs two calls. The node itself is left
        // alive.
        foreach (var list in inst.AllLists)
            list.RemoveFirst(owner => owner == obj);
    }

    /// <summary>Takes the first entry that was added under this name out of each list.</summary>
    public static void RemoveUpdate(string objName)
    {
        // The prefix differs from list to list, so the full name is built anew for each.
        foreach (var list in inst.AllLists)
            list.RemoveFirst(owner => owner.Name == list.NodeName(objName));
    }

    /// <summary>
    /// Without a game manager or its canvas, the node goes under the scene's root.
    /// </summary>
    private static Node MakeOwner(string name) =>
        (RunValue<GameManager>.Value?.mainCanvas ?? World.Current.Root).AddChild(name);
}
