using PizzaHeights.Platform;

namespace PizzaHeights.Content;

/// <summary>
/// The reward wheel's authored values, from "wheel.json": its sectors, how long and how many turns a spin
/// takes, the curve it turns along, and the gifts of sectors 1 onwards (sector 0 is never drawn).
/// </summary>
public sealed record WheelValues(int NumberOfGift, float TimeRotate, float NumberCircleRotate, CurveKey[] Curve, WheelGift[] Gifts)
{
    public const string FileName = "wheel.json";

    private static readonly Lazy<WheelValues> Authored = new(() => Parse(ContentFile.ReadAuthored(FileName), FileName));

    public static WheelValues Current => Authored.Value;

    public AnimationCurve SpinCurve() => new([.. Curve.Select(key => new Keyframe(key.Time, key.Value, key.Slope))]);

    public static WheelValues Parse(string json, string fileName)
    {
        var values = ContentFile.Parse(json, fileName, ContentJson.Default.WheelValues);
        var check = new ContentCheck(fileName);
        check.InRange("numberOfGift", values.NumberOfGift, 2, 24);
        check.InRange("timeRotate", values.TimeRotate, 0.5, 30);
        check.InRange("numberCircleRotate", values.NumberCircleRotate, 0, 50);
        check.Curve("curve", values.Curve);
        check.AtLeast("gifts", values.Gifts.Length, values.NumberOfGift - 1);
        for (var i = 0; i < values.Gifts.Length; i++)
        {
            if (values.Gifts[i].Kind == GiftKind.ResearchPoint)
            {
                check.WholeNumber($"gifts[{i}].researchPoints", values.Gifts[i].ResearchPoints, 1, 100_000);
            }
        }

        check.ThrowIfBroken();
        return values;
    }
}
