using System.Collections;
using System.Globalization;
using System.Numerics;
using PizzaHeights.Platform.Routines;
using PizzaHeights.Platform.Widgets;

namespace PizzaHeights.Platform.Ads;

/// <summary>
/// The sponsor's card over everything on the screen, with its countdown and close button. It is a root
/// of its own, made after all others, so it draws and catches the pointer on top; closing it takes it
/// away, and with it any reward not yet earned; a reward earned is paid even if it is closed at once.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const string RootName = "SponsorCard";
    public const int CountdownSeconds = 3;
    public const string Earned = "Thanks for watching!";

    private static readonly Colour Ink = new(67, 40, 28);
    private static readonly Wait OneSecond = Wait.RealSeconds(1);

    private Action earned = () => { };
    private Label countdown = null!;

    public static void Open(World screen, Sponsor sponsor, Action earned)
    {
        // Made without a parent; the position of half its size puts its centre at the middle of
        // the canvas, and parts are placed as offsets from there.
        var root = screen.CreateObject(RootName);
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        root.LocalPosition = root.Size / 2f;
        root.AddComponent<Canvas>();
        Part(root, "Backdrop", Vector2.Zero, root.Size).AddComponent<Panel>().Fill = new Colour(30, 18, 12, 190);
        var card = Part(root, "Card", Vector2.Zero, new Vector2(860f, 900f));
        card.AddComponent<Panel>().Fill = new Colour(255, 250, 240);
        Text(card, "Badge", -360f, "Sponsored", 40f);
        Part(card, "Logo", new Vector2(0f, -170f), new Vector2(280f, 280f)).AddComponent<Image>().Sprite = "sponsor";
        Text(card, "Name", 40f, sponsor.Name, 64f);
        Text(card, "Slogan", 120f, sponsor.Slogan, 40f);
        var shown = root.AddComponent(new SponsorCard { earned = earned });
        // Must be set before OnStart runs, since the routine writes to this label at once.
        shown.countdown = Text(card, "Countdown", 240f, Counting(CountdownSeconds), 48f);
        var close = Part(card, "Close", new Vector2(0f, 360f), new Vector2(360f, 110f));
        close.AddComponent<Image>().Sprite = "button";
        Part(close, "Caption", Vector2.Zero, close.Size).AddComponent(Label("Close", 52f));
        close.AddComponent(new Button { AnswersEscape = true }).OnClick.Add(() => screen.Destroy(root));
    }

    protected override void OnStart() => StartRoutine(CountDown());

    private IEnumerator CountDown()
    {
        for (var left = CountdownSeconds; left > 0; left--)
        {
            countdown.Text = Counting(left);
            yield return OneSecond;
        }

        countdown.Text = Earned;

        // Earned is earned: the card may be closed before the answer's frame comes, and must not take the reward with it.
        World.Services.Completions.Post(null, earned);
    }

    private static string Counting(int secondsLeft) =>
        string.Create(CultureInfo.InvariantCulture, $"Your reward in {secondsLeft} s");

    private static GameObject Part(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var part = parent.World.CreateObject(name, parent);
        part.LocalPosition = position;
        part.Size = size;
        return part;
    }

    /// <summary>
    /// The box is 1.6 times the font size high: 64 for size 40.
    /// </summary>
    private static Label Text(GameObject card, string name, float y, string text, float size) =>
        Part(card, name, new Vector2(0f, y), new Vector2(780f, size * 1.6f)).AddComponent(Label(text, size));

    private static Label Label(string text, float size) => new() { Text = text, FontSize = size, Colour = Ink };
}
