namespace PizzaHeights.Sim;

/// <summary>
/// A player of the whole loop: the balanced player's purchases on the tower, and around them every other
/// thing the game offers, through the controls a player taps: the cards to clear, the prestige when
/// <see cref="PrestigeRule"/> says it is worth it, the research lines, the shop's best boost and the
/// day's spin. It saves its coins for a research line that has opened, as long as they reach it within
/// <see cref="SavingMinutes"/> of the tower's present income.
/// </summary>
public sealed class FullBot : IBot
{
    public const double SavingMinutes = 5;

    private readonly IPlayerHands hands;
    private readonly BalancedBot balanced = new();
    private readonly ScreenChores chores;
    private readonly ResearchDesk research;
    private readonly ShopCounter shop;
    private readonly WheelDay wheel;

    public FullBot(IPlayerHands hands)
    {
        this.hands = hands;
        chores = new ScreenChores(hands);
        research = new ResearchDesk(hands, chores);
        shop = new ShopCounter(hands, chores);
        wheel = new WheelDay(hands, chores);
    }

    public int Prestiges { get; private set; }

    /// <summary>The experience the tower was worth when the last prestige was taken.</summary>
    public int LastPrestigeExperience { get; private set; }

    public int TipsCollected => chores.TipsCollected;

    public int Spins => wheel.Spins;

    public int BoostsUsed => shop.BoostsUsed;

    public Purchase? Play()
    {
        chores.Clear();
        if (PrestigeRule.IsWorthTaking() && TakePrestige())
        {
            return null;
        }

        research.Work();
        shop.Work();
        wheel.Work();
        return SavesForResearch() ? null : balanced.Play();
    }

    /// <summary>The player's path: the entry on the bottom bar, "Take prestige", then "Start over".</summary>
    private bool TakePrestige()
    {
        var experience = PrestigeRule.TowerExperience();
        if (!chores.Open(PrestigeRule.Entry, "Canvas/Panels/Prestige") || !hands.Tap(PrestigeRule.Take) || !hands.Tap(PrestigeRule.Yes))
        {
            chores.ClosePanel();
            return false;
        }

        Prestiges++;
        LastPrestigeExperience = experience;
        return true;
    }

    private static bool SavesForResearch()
    {
        if (ResearchDesk.NextUnlockPrice() is not { } price)
        {
            return false;
        }

        var rates = ChainRates.Read();
        var income = Math.Min(rates.Kitchens, Math.Min(rates.Elevator, rates.Sales)) * Storefront.Tower.SalesDepartment.Price();
        return price - Storefront.Wallet.GetCoin() <= income * SavingMinutes * 60;
    }
}
