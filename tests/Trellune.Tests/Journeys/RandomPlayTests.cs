/*
 * Lets RandomPlayer play from a seed and checks both sides of it: ordinary play must end without a
 * fault, and a game harmed on purpose must be reported. The first test also requires that the Game
 * view was opened, so a run that never reached a song cannot pass.
 */
using Trellune.Foundation;
using Trellune.Game;

namespace Trellune.Tests;

public sealed class RandomPlayTests
{
    /// <summary>Both variants and canvases, with a newcomer and a veteran. `Trellune.Lab roam` plays many more.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_few_minutes_of_random_play_break_nothing(int seed)
    {
        var result = RandomPlayer.Play(seed, minutes: 3);

        Assert.True(result.Fault is null, result.Fault);
        Assert.Contains(ViewNames.Game, result.Openings.Keys);
    }

    [Theory]
    [InlineData("An error was logged")]
    [InlineData("Input is left off")]
    [InlineData("Time is left stopped")]
    [InlineData("A purchase is left open")]
    [InlineData("A balance is -1")]
    [InlineData("The star balance")]
    [InlineData("There is no way on")]
    public void The_random_player_notices_a_fault(string fault)
    {
        var result = RandomPlayer.Play(seed: 3, minutes: 0.5, eachFrame: Sabotage);

        Assert.Contains(fault, result.Fault);

        void Sabotage()
        {
            // Start-up is left alone. Once a view is open the harm is repeated, so play cannot
            // undo it for good.
            if (ViewManager.OpenViewCount() == 0)
                return;
            // Each name is also the text expected in Fault. The default arm serves "There is no
            // way on", as closing the views leaves nothing to tap.
            Action harm = fault switch
            {
                "An error was logged" => () => ViewManager.HideView(ViewNames.Shop),
                "Input is left off" => () => GameManager.Instance.EventObj.Active = false,
                "Time is left stopped" => () => Time.Scale = 0,
                "A purchase is left open" => () => ShopManager.Instance.productId = "coin_daily",
                "A balance is -1" => () => CurrencyManager.Instance.CoinNum = -1,
                "The star balance" => () => CurrencyManager.Instance.StarNum++,
                _ => () => ViewManager.HideAllView(),
            };
            harm();
        }
    }
}
