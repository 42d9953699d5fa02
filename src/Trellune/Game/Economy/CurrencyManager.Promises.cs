using Trellune.Foundation;

namespace Trellune.Game;

// A reward is earned some time before the pop-up that hands it over has closed. In between it is stored as owed, so a
// run that ends there pays it at the next start. A price is owed in the same way, with the other sign.
public sealed partial class CurrencyManager
{
    private readonly Dictionary<int, int> promised = [];

    /// <summary>Secures a reward that has been earned or paid for, until <see cref="Redeem"/> hands it over.</summary>
    public void Promise(int id, int count)
    {
        if (!currencies.ContainsKey(id))
            return;
        promised[id] = promised.GetValueOrDefault(id) + count;
        Owe(id, count);
        SdkHelper.Save();
    }

    /// <summary>Grants a reward in place of its promise.</summary>
    public void Redeem(int id, int count, string scene)
    {
        TakeBackPromise(id, count);
        AddCurrency(id, count, scene: scene);
    }

    /// <summary>Credits some of what was promised at once, for a screen that flies its own icons.</summary>
    public void PayPromised(int id, int count)
    {
        TakeBackPromise(id, count);
        Change(id, count);
    }

    /// <summary>Secures a price that leaves the balance step by step, through <see cref="PayBill"/>.</summary>
    public void Bill(int id, int count) => Owe(id, -count);

    public void PayBill(int id, int count) => PayOwed(id, -count);

    private void TakeBackPromise(int id, int count)
    {
        if (!promised.TryGetValue(id, out var open))
            return;
        var kept = Math.Min(open, count);
        promised[id] -= kept;
        Owe(id, -kept);
    }
}
