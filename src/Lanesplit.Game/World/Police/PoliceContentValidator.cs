/*
 * Checks parsed police content field by field and throws a ContentException at the first rule that
 * fails, so returning normally means that all of them hold. PoliceContent runs it before wrapping
 * a file, and the mesh and car builders rely on the result instead of checking again. Validate
 * covers the chase, the officer and the cash; ValidateBody holds the rules that the police cars
 * and the money car share.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.World.Police;

/// <summary>Checks what the JSON contract cannot: values in range, colours, and car names that cannot be mistaken for each other.</summary>
internal static class PoliceContentValidator
{
    public static void Validate(string file, PoliceContentFile content)
    {
        Require(file, content.distancePolice > 0f, "$.distancePolice", "must be above 0.");
        Require(file, content.timeBlink > 0f, "$.timeBlink", "must be above 0.");
        Require(file, content.cars.Count > 0, "$.cars", "the chase needs at least one police car.");
        for (int i = 0; i < content.cars.Count; i++)
        {
            ValidateBody(file, $"$.cars[{i}]", content.cars[i]);
            // Compares each car with each other one in both directions, skipping itself because a
            // name contains itself. Equal names fail too. The error names the contained car: with
            // "Cop" at 0 and "CopVan" at 1, it points at $.cars[0].name.
            for (int k = 0; k < content.cars.Count; k++)
            {
                // A copy is found again by its template's name, so one name inside another would mix them up.
                Require(
                    file,
                    k == i || !content.cars[k].name.Contains(content.cars[i].name, StringComparison.Ordinal),
                    $"$.cars[{i}].name",
                    $"'{content.cars[i].name}' is part of '{content.cars[k].name}': car names must not contain each other.");
            }
        }

        ValidateBody(file, "$.moneyCar", content.moneyCar);

        var officer = content.officer;
        Require(file, officer.height is > 0.5f and < 3f, "$.officer.height", "must lie between 0.5 and 3.");
        // The parsed colour is dropped here. PoliceMeshes parses the same text again and ignores
        // the outcome, so this check is what guarantees a usable uniform colour; the coin's colour
        // below works the same way.
        Require(file, Color.TryParseHex(officer.uniform, out _), "$.officer.uniform", $"'{officer.uniform}' is not a colour of the form #RRGGBB.");
        Require(file, officer.mass > 0f, "$.officer.mass", "must be above 0.");
        // Zero is allowed: it puts the officer level with the car's nose, and a standOut of zero
        // puts him on its centre line.
        Require(file, officer.standAhead >= 0f, "$.officer.standAhead", "must not be below 0.");
        Require(file, officer.standOut >= 0f, "$.officer.standOut", "must not be below 0.");

        var cash = content.cash;
        Require(file, cash.radius > 0f, "$.cash.radius", "must be above 0.");
        Require(file, cash.coinDiameter > 0f, "$.cash.coinDiameter", "must be above 0.");
        Require(file, Color.TryParseHex(cash.colour, out _), "$.cash.colour", $"'{cash.colour}' is not a colour of the form #RRGGBB.");
    }

    private static void ValidateBody(string file, string at, PoliceVehicleBody body)
    {
        Require(file, !string.IsNullOrWhiteSpace(body.name), at + ".name", "a car needs a name.");
        // The string enum converter also accepts plain numbers, so a value outside the enum can
        // get through parsing.
        Require(file, Enum.IsDefined(body.style), at + ".style", "is not a body style.");
        Require(file, Color.TryParseHex(body.paint, out _), at + ".paint", $"'{body.paint}' is not a colour of the form #RRGGBB.");
        Require(file, body.halfWidth > 0f, at + ".halfWidth", "must be above 0.");
        Require(file, body.frontLength > 0f, at + ".frontLength", "must be above 0.");
        Require(file, body.height > 0f, at + ".height", "must be above 0.");
        Require(file, body.wheelRadius > 0f && body.wheelRadius < body.height * 0.5f, at + ".wheelRadius", "must be above 0 and below half the height.");
        Require(file, body.axles.Count >= 2, at + ".axles", "a car needs at least two axles.");
        for (int a = 0; a < body.axles.Count; a++)
        {
            // Axles may lie on either side of the centre, hence the absolute value. With
            // frontLength 2.4 and wheelRadius 0.35, an axle at -2.0 passes (2.35) and one at -2.1
            // fails (2.45).
            Require(file, MathF.Abs(body.axles[a]) + body.wheelRadius <= body.frontLength, $"{at}.axles[{a}]", "the wheels must stay within the car's length.");
        }
    }

    /// <summary>
    /// The field is a JSON path such as $.cars[0].paint. Callers build the reason text even when
    /// the check passes, so it must be safe to evaluate for valid content.
    /// </summary>
    private static void Require(string file, bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(file, field, reason);
        }
    }
}
