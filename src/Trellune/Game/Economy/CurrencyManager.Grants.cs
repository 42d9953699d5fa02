using Trellune.Foundation;
using Trellune.Screens;

namespace Trellune.Game;

// A grant reaches the balance step by step, as its icons land in the top bar. What it still owes is stored from the
// first moment, so nothing is lost however the run ends.
public sealed partial class CurrencyManager
{
    private const int MostIcons = 10;

    private readonly List<Grant> grants = [];

    /// <summary>Stars arrive at once; coins and fragments fly to the top bar when it is there.</summary>
    /// <param name="action">Runs when a grant of coins has arrived in full.</param>
    /// <param name="delayTime">Seconds between the burst of icons and their flight.</param>
    /// <param name="scene">Where it was earned, for the analytics.</param>
    public void AddCurrency(int id, int count, Action? action = null, float delayTime = 0, string scene = "")
    {
        if (id == Star)
            Change(Star, count);
        if (currencies.GetValueOrDefault(id)?.ReportedAs is not { } name)
            return;

        SdkHelper.DoEventMultiple("obtain", "name", name, "num", count, "scence", scene);
        var grant = new Grant(id, count, id == Coin ? action : null);
        grants.Add(grant);
        Owe(id, count);
        Fly(grant, id == Coin ? MostIcons : Math.Min(count, MostIcons), delayTime);
    }

    /// <summary>The balances as they will be when every icon has landed.</summary>
    internal Dictionary<int, int> BalancesWithGrants() =>
        CurrencyDictionary.ToDictionary(balance => balance.Key, balance => balance.Value + Owed(balance.Key));

    /// <summary>Takes a save's balances. What was still owed goes with the balances that it was owed to.</summary>
    internal void Restore(Dictionary<int, int> balances)
    {
        grants.ToList().ForEach(Settle);
        foreach (var (id, count) in promised.ToList())
            TakeBackPromise(id, count);
        foreach (var (id, count) in balances)
            SetCurrency(id, count);
    }

    private void Fly(Grant grant, int icons, float delayTime)
    {
        var effect = grant.Id == Coin ? UserInfoPanel.coinEffect : UserInfoPanel.skinFragmentEffect;
        if (effect is null || icons <= 0)
        {
            Settle(grant);
            return;
        }

        var share = grant.Left / icons;
        CoinFlyEffectInfo[] burst = [];
        burst = effect.ShowStepOne(Vector2.Zero, icons, FlyToCounter);
        StartRoutine(SettleIfBarGoes(grant, effect));

        void FlyToCounter() =>
            effect.ShowStepTwo(burst, onEachComplete: Land, onLastComplete: () => Settle(grant), delayTime: delayTime);

        void Land(int _)
        {
            // Restoring a save settles a grant whose icons are still under way.
            if (grants.Contains(grant))
                Credit(grant, share);
        }
    }

    private IEnumerator<Wait> SettleIfBarGoes(Grant grant, CoinFlyEffect effect)
    {
        yield return Wait.Until(() => effect.IsDestroyed || !grants.Contains(grant));
        Settle(grant);
    }

    private void Credit(Grant grant, int amount)
    {
        grant.Left -= amount;
        PayOwed(grant.Id, amount);
    }

    private void Settle(Grant grant)
    {
        if (!grants.Remove(grant))
            return;
        Credit(grant, grant.Left);
        Guard.Run(grant.Arrived);
    }

    private int Owed(int id) => SdkHelper.GetInt(currencies[id].OwedKey);

    private void Owe(int id, int amount) => SdkHelper.SetInt(currencies[id].OwedKey, Owed(id) + amount);

    private void PayOwed(int id, int amount)
    {
        Owe(id, -amount);
        Change(id, amount);
    }

    private sealed class Grant(int id, int count, Action? arrived)
    {
        public int Id => id;
        public Action? Arrived => arrived;
        public int Left { get; set; } = count;
    }
}
