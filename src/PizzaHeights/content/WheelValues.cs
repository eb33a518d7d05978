using PizzaHeights.Engine;

namespace PizzaHeights.Content;

/// <summary>
/// The reward wheel's authored values, from "wheel.json": its sectors, how long and how many turns a spin
/// takes, the curve it turns along, and the gifts of sectors 1 onwards (sector 0 is never drawn).
/// </summary>
public sealed record WheelValues(int NumberOfGift, float TimeRotate, float NumberCircleRotate, CurveKey[] Curve, WheelGift[] Gifts) : ICheckedContent
{
    public const string FileName = "wheel.json";

    private static readonly AuthoredContent<WheelValues> Authored = new(text => Parse(text(FileName), FileName));

    public static WheelValues Current => Authored.Value;

    public static WheelValues Parse(string json, string fileName) => ContentFile.Parse(json, fileName, ContentJson.Default.WheelValues);

    public AnimationCurve SpinCurve() => new([.. Curve.Select(key => new Keyframe(key.Time, key.Value, key.Slope))]);

    void ICheckedContent.Check(ContentCheck check)
    {
        check.InRange("numberOfGift", NumberOfGift, 2, 24);
        check.InRange("timeRotate", TimeRotate, 0.5, 30);
        check.InRange("numberCircleRotate", NumberCircleRotate, 0, 50);
        check.Curve("curve", Curve);
        if (!check.Present("gifts", Gifts))
        {
            return;
        }

        check.AtLeast("gifts", Gifts.Length, NumberOfGift - 1);
        for (var i = 0; i < Gifts.Length; i++)
        {
            if (check.Present($"gifts[{i}]", Gifts[i]) && Gifts[i].Kind == GiftKind.ResearchPoint)
            {
                check.WholeNumber($"gifts[{i}].researchPoints", Gifts[i].ResearchPoints, 1, 100_000);
            }
        }
    }
}
