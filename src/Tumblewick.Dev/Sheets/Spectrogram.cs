/*
 * Turns samples into a bitmap, one column at a time. Of cuts out a window of samples, fades its
 * ends and has Transform replace it by its frequencies. Each row then reads one frequency, which
 * Heat colours.
 */
using SkiaSharp;

namespace Tumblewick.Dev.Sheets;

/// <summary>Pictures a sound: time runs right, pitch runs up in octaves, and loud is bright.</summary>
internal static class Spectrogram
{
    private const int Window = 1024;
    private const double LowestHz = 60, HighestHz = 12000, RangeDecibels = 60;

    public static SKBitmap Of(short[] samples, int sampleRate, int width, int height)
    {
        var pixels = new SKColor[width * height];
        // The second half stays empty, which gives finer steps in the bass.
        var bins = new Complex[2 * Window];
        for (var x = 0; x < width; x++)
        {
            Array.Clear(bins);
            // The window is centred on the column's moment, so the first starts at -512 and the
            // loop below begins at i = 512. The long keeps the product from overflowing.
            var start = (int)((long)x * samples.Length / width) - Window / 2;
            for (var i = Math.Max(0, -start); i < Window && start + i < samples.Length; i++)
                bins[i] = samples[start + i] * Math.Pow(Math.Sin(Math.PI * i / Window), 2) / short.MaxValue;
            Transform(bins);
            for (var y = 0; y < height; y++)
            {
                var hz = HighestHz * Math.Pow(LowestHz / HighestHz, (double)y / height);
                // The fade halves a steady tone and the transform splits it over two mirrored
                // bins, leaving Window / 4 times its amplitude.
                var amplitude = bins[(int)Math.Round(hz * bins.Length / sampleRate)].Magnitude * 4 / Window;
                // Amplitude 0.5 gives heat 1 and 60 dB less gives 0; the 1e-9 keeps the logarithm
                // finite in silence.
                pixels[y * width + x] = Heat(1 + 20 * Math.Log10(amplitude * 2 + 1e-9) / RangeDecibels);
            }
        }
        return new SKBitmap(width, height) { Pixels = pixels };
    }

    private static SKColor Heat(double heat)
    {
        static byte Channel(double value) => (byte)(255 * Math.Clamp(value, 0, 1));
        return new SKColor(Channel(heat * 2), Channel(heat * 2 - 0.8), Channel(0.45 - Math.Abs(heat - 0.25) * 1.4));
    }

    /// <summary>A fast Fourier transform in place; the length is a power of two.</summary>
    private static void Transform(Complex[] bins)
    {
        // Counts up with mirrored bits, the carry running down from the top: of 8 bins, 1 goes to
        // 4 and 3 to 6. The test i < reversed keeps a pair from being swapped back.
        for (int i = 1, reversed = 0; i < bins.Length; i++)
        {
            var bit = bins.Length >> 1;
            for (; (reversed & bit) != 0; bit >>= 1) reversed ^= bit;
            reversed ^= bit;
            if (i < reversed) (bins[i], bins[reversed]) = (bins[reversed], bins[i]);
        }
        for (var half = 1; half < bins.Length; half *= 2)
        {
            for (var k = 0; k < half; k++)
            {
                var turn = Complex.FromPolarCoordinates(1, -Math.PI * k / half);
                for (var i = k; i < bins.Length; i += 2 * half)
                    (bins[i], bins[i + half]) = (bins[i] + turn * bins[i + half], bins[i] - turn * bins[i + half]);
            }
        }
    }
}
