/*
 * Plays the inherited two-hour soak from seed 2.
 */
using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

public sealed class ShortSoakSeed2(ITestOutputHelper output) : ShortSoak(2, output);
