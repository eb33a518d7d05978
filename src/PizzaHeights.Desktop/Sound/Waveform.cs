namespace PizzaHeights.Desktop.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
}
