using Trellune.Foundation;

namespace Trellune.Game;

// A reward is earned some time before the pop-up that hands it over has closed. In between it is stored as owed, so a
// run that ends there pays it at the next start.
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
        if (promised.TryGetValue(id, out var open))
        {
            var kept = Math.Min(open, count);
            promised[id] -= kept;
            Owe(id, -kept);
        }
        AddCurrency(id, count, scene: scene);
    }
}
