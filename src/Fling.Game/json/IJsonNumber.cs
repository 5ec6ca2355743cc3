namespace Fling.Json;

// The width conversions every number node answers: floating to integer truncates toward zero,
// 64-bit to 32-bit integer keeps the low 32 bits.
internal interface IJsonNumber
{
    int ToInt32();

    long ToInt64();

    float ToSingle();

    double ToDouble();
}
