/*
 * Plays the inherited two-hour soak from seed 1.
 */
using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

public sealed class ShortSoakSeed1(ITestOutputHelper output) : ShortSoak(1, output);
