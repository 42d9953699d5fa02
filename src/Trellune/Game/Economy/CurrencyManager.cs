using Trellune.Foundation;

namespace Trellune.Game;

/// <summary>The three balances. Spending does not test them: callers do.</summary>
public sealed partial class CurrencyManager : PersistentSingleton<CurrencyManager>
{
    public const int Coin = (int)CurrencyType.Coin;
    public const int Star = (int)CurrencyType.Star;
    public const int SkinFragment = (int)CurrencyType.SkinFragment;

    private readonly Dictionary<int, Currency> currencies = new()
    {
        [Coin] = new("coinNum", "金币"),
        [Star] = new("starNum", null),
        [SkinFragment] = new("skinFragmentNum", "皮肤碎片"),
    };

    /// <summary>The balances by currency id.</summary>
    public readonly Dictionary<int, int> CurrencyDictionary = [];

    public int CoinNum
    {
        get => CurrencyDictionary.GetValueOrDefault(Coin);
        set => SetCurrency(Coin, value);
    }

    public int StarNum
    {
        get => CurrencyDictionary.GetValueOrDefault(Star);
        set => SetCurrency(Star, value);
    }

    public int SkinFragmentNum
    {
        get => CurrencyDictionary.GetValueOrDefault(SkinFragment);
        set => SetCurrency(SkinFragment, value);
    }

    /// <summary>The name of the currency's inline icon in texts.</summary>
    public static string GetSpriteName(int id) => id == SkinFragment ? "skinFragment" : "coin";

    /// <summary>Reads the stored balances, and credits what was still flying when the last run ended. Once a run.</summary>
    public void StartInit()
    {
        foreach (var (id, currency) in currencies)
        {
            CurrencyDictionary.Add(id, SdkHelper.GetInt(currency.Key));
            if (SdkHelper.GetInt(currency.OwedKey) is var owed and not 0)
                PayOwed(id, owed);
        }
        // Everything owed has been paid, so a later restore has no promise left to take back.
        promised.Clear();
    }

    public Dictionary<int, int> GetCurrencyStatus() => CurrencyDictionary;

    /// <summary>An unknown id is ignored.</summary>
    public void SetCurrency(int id, int count)
    {
        if (!currencies.TryGetValue(id, out var currency))
            return;
        SdkHelper.SetInt(currency.Key, CurrencyDictionary[id] = count);
        currency.Listeners.Run();
    }

    public void AddCoinCB(Action action) => currencies[Coin].Listeners.Add(action);

    public void AddStarCB(Action action) => currencies[Star].Listeners.Add(action);

    public void AddSkinFragmentCB(Action action) => currencies[SkinFragment].Listeners.Add(action);

    /// <param name="scene">Where it was spent, for the analytics.</param>
    /// <param name="type">What it was spent on, for the analytics.</param>
    public void ConsumeCurrency(int id, int count, string scene = "", string type = "")
    {
        if (!currencies.TryGetValue(id, out var currency))
            return;
        Change(id, -count);
        if (currency.ReportedAs is { } name)
            SdkHelper.DoEventMultiple("consume", "name", name, "num", count, "scence", scene, "typename", type);
    }

    private void Change(int id, int amount) => SetCurrency(id, CurrencyDictionary.GetValueOrDefault(id) + amount);

    /// <param name="ReportedAs">Its name in the analytics; none when it is not reported.</param>
    private sealed record Currency(string Key, string? ReportedAs)
    {
        /// <summary>Stores what has been granted and has not reached the balance yet.</summary>
        public string OwedKey => Key + "Owed";

        public ActionList Listeners { get; } = new();
    }
}
