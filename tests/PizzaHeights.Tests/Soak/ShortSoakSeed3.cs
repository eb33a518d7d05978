/*
 * Plays the inherited two-hour soak from seed 3.
 */
using Xunit.Abstractions;

namespace PizzaHeights.Tests.Soak;

public sealed class ShortSoakSeed3(ITestOutputHelper output) : ShortSoak(3, output);
