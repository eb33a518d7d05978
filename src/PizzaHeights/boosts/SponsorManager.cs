using PizzaHeights.Engine;
using PizzaHeights.Tower;

namespace PizzaHeights.Boosts;

/// <summary>
/// The sponsor deals: a deal can be chosen once the wallet holds more coins than its price; the chosen one
/// is marked on its button. Choosing costs nothing and takes nothing away.
/// </summary>
public sealed class SponsorManager : Behaviour
{
    public int[] sponsorPizzaPrice = [];
    /// <summary>The deal last chosen; none at the start of a game world.</summary>
    public int currentSponsorInt = -1;
    public GameObject[] chosenMarks = [];

    public void DealWithSponsor(int i)
    {
        if (CoinManager.Instiance!.GetCoin() > sponsorPizzaPrice[i])
        {
            currentSponsorInt = i;
            ShowChosen();
        }
    }

    protected override void OnStart() => ShowChosen();

    private void ShowChosen()
    {
        for (var deal = 0; deal < chosenMarks.Length; deal++)
        {
            chosenMarks[deal].SetActive(deal == currentSponsorInt);
        }
    }
}
