/*
 * Draws each interface icon as white shapes with transparent details, on a canvas that IconSet
 * supplies for a sprite. Draw scales the canvas so that the coordinates are in 24 units, then runs
 * the case for the id; an id without a case leaves its picture empty. Shapes are painted in order,
 * and the clearing paints erase whatever lies beneath them, so details come after the silhouette
 * they cut, and anything meant to stay inside a cut comes later still. Poly, Open and StarPath
 * build the paths, and the paint helpers supply fills and strokes whose widths are in grid units
 * too.
 */
using SkiaSharp;

namespace Corvane.Content.Kit.Icons;

/// <summary>
/// The outlines of the icons, drawn on a 24-unit grid (y down) and scaled to the cell. Solid white is the shape;
/// <see cref="Cut"/> paints clear, for the details inside a silhouette.
/// </summary>
internal static class IconShapes
{
    public static void Draw(SKCanvas c, IconId id, int pixels)
    {
        // At 96 pixels the factor is 4, so a hole of radius 0.45 is under 4 pixels across. The
        // scale is still on the canvas when Draw returns; a caller that goes on drawing has to
        // save before the call and restore after it, as the layer in IconSet.Coloured does.
        c.Scale(pixels / 24f);
        switch (id)
        {
            case IconId.Piggy:
                c.DrawOval(10.5f, 13.5f, 8, 6.2f, Solid); // body
                c.DrawCircle(17.5f, 11.5f, 4.4f, Solid); // head
                c.DrawRoundRect(19.6f, 10.2f, 3.6f, 3.8f, 1.4f, 1.4f, Solid); // snout
                c.DrawPath(Poly((14.2f, 8.4f), (15.6f, 4.6f), (17.6f, 7.6f)), Solid); // ear
                c.DrawRoundRect(5.2f, 17, 2.6f, 5, 0.8f, 0.8f, Solid);
                c.DrawRoundRect(12.6f, 17, 2.6f, 5, 0.8f, 0.8f, Solid);
                c.DrawPath(Open((2.8f, 12.6f), (1.4f, 11.2f), (2.6f, 9.8f)), StrokePaint(1.2f)); // tail
                // The slot, the eye and the nostrils come last, since a solid shape drawn over
                // them would fill them in again.
                c.DrawRoundRect(7.4f, 8.2f, 5.2f, 1.3f, 0.6f, 0.6f, Cut); // coin slot
                c.DrawCircle(18.3f, 10.2f, 0.85f, Cut);
                c.DrawCircle(21.2f, 11.5f, 0.45f, Cut);
                c.DrawCircle(21.2f, 12.8f, 0.45f, Cut);
                break;
            case IconId.Gift:
                c.DrawRoundRect(3.5f, 11, 17, 11, 1, 1, Solid);
                c.DrawRoundRect(2, 7.5f, 20, 4.5f, 1, 1, Solid);
                // Clears a band 2.8 wide, and the ribbon drawn two steps later fills only the
                // middle 1.6, which leaves a clear line of 0.6 on each side. The seam under the
                // lid is cut in between, so the ribbon runs across it unbroken.
                c.DrawRect(10.6f, 7.5f, 2.8f, 14.5f, Cut);
                c.DrawRect(2, 11.2f, 20, 0.9f, Cut);
                c.DrawRect(11.2f, 7.5f, 1.6f, 14.5f, Solid);
                // The two loops meet at x = 12, over the ribbon: 8.6 + 3.4 and 15.4 - 3.4.
                c.DrawOval(8.6f, 5.2f, 3.4f, 2.2f, StrokePaint(1.6f));
                c.DrawOval(15.4f, 5.2f, 3.4f, 2.2f, StrokePaint(1.6f));
                break;
            case IconId.Clock:
                c.DrawCircle(12, 12, 10, Solid);
                // A stroke lies half on each side of its radius, so this clears 7.45 to 8.55 and
                // leaves a rim outside it.
                c.DrawCircle(12, 12, 8, CutStroke(1.1f));
                // Both hands are one line with its bend at the centre.
                c.DrawPath(Open((12, 6.5f), (12, 12), (16, 14.5f)), CutStroke(2));
                break;
            case IconId.Check:
                c.DrawPath(Open((4.5f, 12.5f), (9.8f, 17.8f), (19.5f, 6.5f)), StrokePaint(3.4f));
                break;
            case IconId.Cloud:
                // Three puffs on a flat base, with an arrow up into it cut through.
                c.DrawCircle(8, 13.5f, 5, Solid);
                c.DrawCircle(13.5f, 10, 6.5f, Solid);
                c.DrawCircle(18, 14, 4.5f, Solid);
                c.DrawRoundRect(3, 12.5f, 19.5f, 7, 3.5f, 3.5f, Solid);
                // The round cap reaches half the width past the end, to 18.95, and so stays inside
                // the base, which ends at 19.5.
                c.DrawPath(Open((12.5f, 18), (12.5f, 11.5f)), CutStroke(1.9f));
                c.DrawPath(Open((9.8f, 14), (12.5f, 11.2f), (15.2f, 14)), CutStroke(1.9f));
                break;
            case IconId.Play:
                c.DrawRoundRect(2, 4.5f, 20, 15, 2.5f, 2.5f, Solid);
                c.DrawPath(Poly((9.5f, 8.2f), (16, 12), (9.5f, 15.8f)), Cut);
                break;
            case IconId.Gold:
                c.DrawCircle(12, 12, 10.5f, Solid);
                c.DrawCircle(12, 12, 8, CutStroke(1.3f));
                // Centred a little below the middle because a five-pointed star reaches further up
                // from its centre than down.
                c.DrawPath(StarPath(12, 12.3f, 4.6f, 2f), Cut);
                break;
            case IconId.Cash:
                // The note behind is tilted and part transparent, so it stays fainter under any
                // tint. The tilt is undone before the front note is drawn; the front note's cuts
                // also go through the one behind.
                c.Save();
                c.RotateDegrees(-12, 12, 12);
                c.DrawRoundRect(3, 7.5f, 18, 10, 1.2f, 1.2f, SolidWithAlpha(150));
                c.Restore();
                c.DrawRoundRect(2, 8, 20, 11, 1.2f, 1.2f, Solid);
                c.DrawRoundRect(3.6f, 9.6f, 16.8f, 7.8f, 0.8f, 0.8f, CutStroke(0.9f));
                c.DrawCircle(12, 13.5f, 2.6f, Cut);
                c.DrawCircle(12, 13.5f, 1.4f, Solid);
                break;
            case IconId.Ticket:
            {
                c.Save();
                c.RotateDegrees(-10, 12, 12);
                c.DrawRoundRect(2, 6, 20, 12, 1.5f, 1.5f, Solid);
                // The notches are circles centred on the ticket's short edges, so only their inner
                // halves remove anything.
                c.DrawCircle(2, 12, 2.4f, Cut);
                c.DrawCircle(22, 12, 2.4f, Cut);
                // Five holes, at y = 7, 9.6, 12.2, 14.8 and 17.4. The last runs past the ticket's
                // lower edge at 18, where there is nothing to clear.
                for (float y = 7; y < 18; y += 2.6f)
                    c.DrawRect(15.2f, y, 1.2f, 1.4f, Cut);
                c.DrawPath(StarPath(9, 12.2f, 3.2f, 1.4f), Cut);
                c.Restore();
                break;
            }
            case IconId.Settings:
                // One tooth is turned about the centre in steps of 45 degrees. Save and Restore
                // keep the turns from adding up: without them the third tooth would stand at 135
                // degrees instead of 90. The disc drawn afterwards covers the inner ends of the
                // teeth.
                for (int i = 0; i < 8; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 45, 12, 12);
                    c.DrawRoundRect(10, 1.5f, 4, 5, 0.8f, 0.8f, Solid);
                    c.Restore();
                }
                c.DrawCircle(12, 12, 7.6f, Solid);
                c.DrawCircle(12, 12, 3.2f, Cut);
                break;
            case IconId.Mail:
                c.DrawRoundRect(2.5f, 5.5f, 19, 13, 1.5f, 1.5f, Solid);
                c.DrawPath(Open((2.5f, 6.5f), (12, 13.5f), (21.5f, 6.5f)), CutStroke(1.6f));
                // Clears a disc one unit larger than the badge, so that the badge keeps a gap
                // around it and does not merge with the envelope.
                c.DrawCircle(19.5f, 6, 3.6f, Cut);
                c.DrawCircle(19.5f, 6, 2.6f, Solid);
                break;
            case IconId.Shop:
                c.DrawPath(Poly((4, 9), (20, 9), (19, 21.5f), (5, 21.5f)), Solid);
                // Angles run clockwise from the right, so 180 and a sweep of 180 give the upper
                // half. The arc ends at y = 8, and its round caps add one unit, which just reaches
                // the bag's top at 9.
                c.DrawArc(new SKRect(8, 3, 16, 13), 180, 180, false, StrokePaint(2f));
                c.DrawCircle(9, 12, 1.1f, Cut);
                c.DrawCircle(15, 12, 1.1f, Cut);
                break;
            case IconId.Quests:
                c.DrawRoundRect(4.5f, 4, 15, 18.5f, 1.5f, 1.5f, Solid);
                c.DrawRoundRect(8.5f, 2, 7, 4, 1, 1, Solid);
                // Outlines the clip in clear, half a unit to each side of its edge; otherwise it
                // would melt into the board it overlaps.
                c.DrawRoundRect(8.5f, 2, 7, 4, 1, 1, CutStroke(1));
                c.DrawPath(Open((7.5f, 12), (9.5f, 14), (13, 10)), CutStroke(1.6f));
                c.DrawRect(14.5f, 11.2f, 3, 1.4f, Cut);
                c.DrawRect(7.5f, 17, 10, 1.4f, Cut);
                break;
            case IconId.Map:
                c.DrawPath(
                    Poly(
                        (2.5f, 6),
                        (8.5f, 3.5f),
                        (15.5f, 6),
                        (21.5f, 3.5f),
                        (21.5f, 18),
                        (15.5f, 20.5f),
                        (8.5f, 18),
                        (2.5f, 20.5f)
                    ),
                    Solid
                );
                // The folds stand at x = 8.5 and 15.5, the same as the bends in the sheet's edge;
                // move them together.
                c.DrawLine(8.5f, 4, 8.5f, 18, CutStroke(1));
                c.DrawLine(15.5f, 6.5f, 15.5f, 20, CutStroke(1));
                c.DrawPath(Open((5, 15), (9, 12), (12, 14), (16, 10)), CutStroke(1.1f));
                c.DrawLine(17.2f, 9, 19.6f, 11.4f, CutStroke(1.1f));
                c.DrawLine(19.6f, 9, 17.2f, 11.4f, CutStroke(1.1f));
                break;
            case IconId.Close:
                c.DrawLine(5.5f, 5.5f, 18.5f, 18.5f, StrokePaint(3.4f));
                c.DrawLine(18.5f, 5.5f, 5.5f, 18.5f, StrokePaint(3.4f));
                break;
            case IconId.Back:
                c.DrawPath(Open((13.5f, 4.5f), (6, 12), (13.5f, 19.5f)), StrokePaint(3.4f));
                c.DrawLine(7, 12, 20, 12, StrokePaint(3.4f));
                break;
            // The back arrow mirrored about x = 12, each x becoming 24 - x: the tip at 6 becomes
            // 18, and the shaft's end at 20 becomes 4.
            case IconId.Forward:
                c.DrawPath(Open((10.5f, 4.5f), (18, 12), (10.5f, 19.5f)), StrokePaint(3.4f));
                c.DrawLine(4, 12, 17, 12, StrokePaint(3.4f));
                break;
            case IconId.Point:
                // The fingertip lies on the middle line, where a pointer's tip is set against its target.
                c.DrawRoundRect(1, 10.2f, 12, 3.6f, 1.8f, 1.8f, Solid); // the finger
                c.DrawRoundRect(11.5f, 9.2f, 8.5f, 12.8f, 3, 3, Solid); // the back of the hand
                c.DrawRoundRect(8.5f, 13.4f, 6.5f, 3.2f, 1.6f, 1.6f, Solid); // three fingers curled in
                c.DrawRoundRect(9, 16.3f, 6, 3, 1.5f, 1.5f, Solid);
                c.DrawRoundRect(9.5f, 19, 5.5f, 2.8f, 1.4f, 1.4f, Solid);
                c.DrawRoundRect(11, 7, 7, 3.6f, 1.7f, 1.7f, Solid); // the thumb
                c.DrawRoundRect(20.3f, 10, 3, 12, 0.8f, 0.8f, Solid); // the cuff
                // The clear creases come after the whole hand, as its pieces overlap and would
                // otherwise run together into one blob.
                c.DrawLine(8.5f, 13.6f, 13, 13.6f, CutStroke(0.7f));
                c.DrawLine(8.8f, 16.4f, 13.5f, 16.4f, CutStroke(0.7f));
                c.DrawLine(9.2f, 19.1f, 13.5f, 19.1f, CutStroke(0.7f));
                c.DrawLine(12, 10.6f, 16, 10.6f, CutStroke(0.7f));
                break;
            case IconId.Gamepad:
                // A game controller: a body with two grips, the cross pad on the left and two buttons on the right.
                c.DrawRoundRect(3, 6.5f, 18, 10, 5, 5, Solid);
                c.DrawCircle(6.8f, 15.5f, 3.8f, Solid);
                c.DrawCircle(17.2f, 15.5f, 3.8f, Solid);
                // Both bars of the cross are centred on (7.5, 11.7); clearing their overlap twice
                // changes nothing.
                c.DrawRect(5, 10.8f, 5, 1.8f, Cut);
                c.DrawRect(6.6f, 9.2f, 1.8f, 5, Cut);
                c.DrawCircle(15.6f, 10.4f, 1.3f, Cut);
                c.DrawCircle(18, 12.8f, 1.3f, Cut);
                break;
            case IconId.Lock:
                // The shackle's half circle ends at y = 8.5, where the two straight legs take over
                // and run to 11, half a unit into the body.
                c.DrawArc(new SKRect(7.5f, 3, 16.5f, 14), 180, 180, false, StrokePaint(2.6f));
                c.DrawLine(7.5f, 8.5f, 7.5f, 11, StrokePaint(2.6f));
                c.DrawLine(16.5f, 8.5f, 16.5f, 11, StrokePaint(2.6f));
                c.DrawRoundRect(4.5f, 10.5f, 15, 11, 2, 2, Solid);
                c.DrawCircle(12, 15, 1.8f, Cut);
                c.DrawRect(11.2f, 15, 1.6f, 3.8f, Cut);
                break;
            case IconId.Star:
                // The points span y = 1.8 to about 21.7: the centre is put at 12.8 because the
                // lower points reach only about 0.81 of the outer radius down.
                c.DrawPath(StarPath(12, 12.8f, 11, 4.6f), Solid);
                break;
            case IconId.Hero:
                c.DrawCircle(12, 7.5f, 4.6f, Solid);
                c.DrawPath(
                    Poly((2.5f, 22), (4, 15.5f), (8.5f, 13), (12, 15.5f), (15.5f, 13), (20, 15.5f), (21.5f, 22)),
                    Solid
                );
                c.DrawRect(7, 6.3f, 10, 1.6f, Cut); // a visor band
                break;
            case IconId.Gun:
                // One outline: along the top from the rear to the muzzle at x = 23, then back
                // along the underside. A new corner has to go in at its place in that round, or
                // the edges cross.
                c.DrawPath(
                    Poly(
                        (1, 10),
                        (6, 9),
                        (8, 8),
                        (17, 8),
                        (17, 9),
                        (23, 9),
                        (23, 11),
                        (17, 11),
                        (16, 12.5f),
                        (12.5f, 12.5f),
                        (13.5f, 17.5f),
                        (10.5f, 17.5f),
                        (9.5f, 12.5f),
                        (8, 12.5f),
                        (7.5f, 15),
                        (5.5f, 15),
                        (4, 12.5f),
                        (1, 14)
                    ),
                    Solid
                );
                c.DrawRect(9, 6, 5, 1.6f, Solid); // the sight
                c.DrawRect(9.5f, 9.4f, 5.5f, 1.1f, Cut);
                break;
            case IconId.Shotgun:
                // A stocked long gun with its pump under a heavy barrel, unlike the rifle's magazine and sight.
                c.DrawPath(Poly((1, 12.5f), (7, 9.6f), (10, 9.6f), (10, 14.2f), (7, 14.2f), (2, 16.5f)), Solid);
                c.DrawRect(9.5f, 9.2f, 4.5f, 4.2f, Solid); // the receiver
                c.DrawRect(13.5f, 9.2f, 9.5f, 2.2f, Solid); // the barrel
                // Starts half a unit below the barrel's lower edge at 11.4, and that empty strip
                // is what tells the two apart.
                c.DrawRoundRect(14.5f, 11.9f, 5.5f, 2.2f, 0.8f, 0.8f, Solid); // the pump
                c.DrawPath(Open((10.8f, 13.4f), (11.2f, 15.6f), (13, 15.6f)), StrokePaint(1.1f)); // the trigger guard
                break;
            case IconId.Drone:
                c.DrawLine(6, 6, 18, 18, StrokePaint(2));
                c.DrawLine(18, 6, 6, 18, StrokePaint(2));
                foreach (var (x, y) in new[] { (5f, 5f), (19f, 5f), (5f, 19f), (19f, 19f) })
                {
                    c.DrawOval(x, y, 4.2f, 1.6f, Solid);
                    c.DrawCircle(x, y, 1.2f, Solid);
                }
                // The hull covers the crossing of the two arms, and the lens is cut after it so
                // that it goes through both.
                c.DrawRoundRect(8.5f, 9, 7, 6, 2, 2, Solid);
                c.DrawCircle(12, 12.5f, 1.5f, Cut);
                break;
            case IconId.Grenade:
                c.DrawOval(11.5f, 15, 6.8f, 7.5f, Solid);
                c.DrawRoundRect(8.5f, 5, 6, 3.5f, 0.8f, 0.8f, Solid);
                c.DrawPath(Open((14, 5.5f), (20, 7), (20, 10)), StrokePaint(1.8f));
                c.DrawCircle(7, 5.5f, 2.4f, StrokePaint(1.3f));
                c.DrawRect(5, 13.5f, 13, 1.2f, Cut);
                // Starts at y = 9, just under the neck that ends at 8.5, so only the body is
                // scored.
                c.DrawRect(11, 9, 1.2f, 13, Cut);
                break;
            case IconId.Melee:
                c.DrawPath(Poly((20.5f, 2), (22, 3.5f), (10.5f, 16.5f), (7.5f, 15.5f), (8.5f, 13.5f)), Solid);
                // With two points the closed path goes there and back along one line, so the
                // stroke gives a plain bar, as does the grip below.
                c.DrawPath(Poly((5, 14), (10, 19)), StrokePaint(2.2f));
                c.DrawPath(Poly((7, 17), (3, 21)), StrokePaint(3));
                break;
            case IconId.Heal:
                c.DrawRoundRect(2.5f, 2.5f, 19, 19, 4, 4, Solid);
                c.DrawRect(10, 6, 4, 12, Cut);
                c.DrawRect(6, 10, 12, 4, Cut);
                break;
            case IconId.Skill:
                c.DrawPath(Poly((14, 1.5f), (4.5f, 13.5f), (11, 13.5f), (9, 22.5f), (19.5f, 9.5f), (13, 9.5f)), Solid);
                break;
            case IconId.Pause:
                c.DrawRoundRect(5.5f, 4, 4.5f, 16, 1, 1, Solid);
                c.DrawRoundRect(14, 4, 4.5f, 16, 1, 1, Solid);
                break;
            case IconId.Reload:
                // Starts 60 degrees above the right-hand side and sweeps 290 clockwise, which
                // leaves a gap of 70 degrees over the top. The arrowhead covers the start of the
                // arc near (16, 5), so the arrow points against the sweep.
                c.DrawArc(new SKRect(4, 4, 20, 20), -60, 290, false, StrokePaint(2.8f));
                c.DrawPath(Poly((14.5f, 1.5f), (21.5f, 4), (16.5f, 9.5f)), Solid);
                break;
            case IconId.Zoom:
                c.DrawCircle(12, 12, 8, StrokePaint(2.2f));
                // The four hairs stop four units from the centre, which leaves the dot standing
                // free.
                c.DrawLine(12, 1.5f, 12, 8, StrokePaint(1.8f));
                c.DrawLine(12, 16, 12, 22.5f, StrokePaint(1.8f));
                c.DrawLine(1.5f, 12, 8, 12, StrokePaint(1.8f));
                c.DrawLine(16, 12, 22.5f, 12, StrokePaint(1.8f));
                c.DrawCircle(12, 12, 1.6f, Solid);
                break;
            case IconId.Switch:
                c.DrawLine(4, 8, 17, 8, StrokePaint(2.6f));
                c.DrawPath(Poly((15, 3.5f), (21, 8), (15, 12.5f)), Solid);
                // The lower arrow is the upper one turned half round about (12, 12): (21, 8)
                // becomes (3, 16).
                c.DrawLine(7, 16, 20, 16, StrokePaint(2.6f));
                c.DrawPath(Poly((9, 11.5f), (3, 16), (9, 20.5f)), Solid);
                break;
            case IconId.Ammo:
                for (int i = 0; i < 3; i++)
                {
                    // Rounds start at x = 4.5, 10 and 15.5. Each is 4 wide, so the gaps are 1.5
                    // and the row from 4.5 to 19.5 is centred in the cell.
                    float x = 4.5f + i * 5.5f;
                    c.DrawRect(x, 11, 4, 10, Solid);
                    c.DrawPath(Poly((x, 11), (x + 0.4f, 7), (x + 2, 3.5f), (x + 3.6f, 7), (x + 4, 11)), Solid);
                    c.DrawRect(x, 10.2f, 4, 0.9f, Cut);
                    c.DrawRect(x, 18.6f, 4, 0.8f, Cut);
                }
                break;
            case IconId.Plus:
                c.DrawLine(12, 4.5f, 12, 19.5f, StrokePaint(3.6f));
                c.DrawLine(4.5f, 12, 19.5f, 12, StrokePaint(3.6f));
                break;
            case IconId.Minus:
                // The same bar as the level stroke of Plus, so the two icons match as a pair.
                c.DrawLine(4.5f, 12, 19.5f, 12, StrokePaint(3.6f));
                break;
            case IconId.SkillRockets:
                // Two rockets climbing side by side, fins out, flames under them.
                for (int k = 0; k < 2; k++)
                {
                    float x = k == 0 ? 7.5f : 16.5f;
                    // The right-hand rocket sits 3 lower. Its flame then ends at 23, still inside
                    // the cell, so a larger offset would soon run out of room.
                    float y = k == 0 ? 0 : 3;
                    c.DrawPath(
                        Poly(
                            (x, 1.5f + y),
                            (x + 2.6f, 5.5f + y),
                            (x + 2.6f, 14 + y),
                            (x - 2.6f, 14 + y),
                            (x - 2.6f, 5.5f + y)
                        ),
                        Solid
                    );
                    c.DrawPath(Poly((x - 2.6f, 10 + y), (x - 4.5f, 15 + y), (x - 2.6f, 14 + y)), Solid);
                    c.DrawPath(Poly((x + 2.6f, 10 + y), (x + 4.5f, 15 + y), (x + 2.6f, 14 + y)), Solid);
                    // Part transparent, at two thirds of full strength, so the flame stays paler
                    // than the rocket once tinted.
                    c.DrawPath(Poly((x - 1.6f, 15 + y), (x, 20 + y), (x + 1.6f, 15 + y)), SolidWithAlpha(170));
                    c.DrawCircle(x, 7.5f + y, 1, Cut);
                }
                break;
            case IconId.SkillFlame:
                // A tall flame with a hollow heart.
                c.DrawPath(
                    Poly(
                        (12, 1.5f),
                        (17.5f, 9),
                        (19, 14.5f),
                        (16.5f, 20),
                        (12, 22.5f),
                        (7.5f, 20),
                        (5, 14.5f),
                        (7, 9.5f),
                        (9.5f, 12),
                        (10, 6.5f)
                    ),
                    Solid
                );
                c.DrawPath(Poly((12, 11), (14.8f, 15.5f), (14, 19), (12, 20.2f), (10, 19), (9.2f, 15.8f)), Cut);
                break;
            case IconId.SkillAxe:
                // Two tomahawks crossed: hafts from the corners, heads at the top.
                for (int k = 0; k < 2; k++)
                {
                    c.Save();
                    // The second pass flips the drawing about x = 12, so a change to the haft or
                    // head shows on both axes. Restore drops the flip again.
                    if (k == 1)
                        c.Scale(-1, 1, 12, 12);
                    c.DrawLine(4, 21, 17, 5, StrokePaint(2.2f));
                    c.DrawPath(Poly((14.5f, 3.5f), (20.5f, 1.5f), (22, 7.5f), (18.5f, 8.5f)), Solid);
                    c.Restore();
                }
                break;
            case IconId.SkillShield:
                // A shield with a bright rim and a cross of light.
                c.DrawPath(Poly((12, 1.5f), (20.5f, 4.5f), (20, 13), (12, 22.5f), (4, 13), (3.5f, 4.5f)), Solid);
                c.DrawPath(
                    Poly((12, 4.2f), (18, 6.3f), (17.6f, 12.5f), (12, 19.5f), (6.4f, 12.5f), (6, 6.3f)),
                    CutStroke(1.2f)
                );
                c.DrawRect(11, 6.5f, 2, 10, Cut);
                c.DrawRect(8, 10, 8, 2, Cut);
                break;
            case IconId.SkillSonic:
                // A grenade giving off sound waves.
                c.DrawOval(9, 14, 5.5f, 6.5f, Solid);
                c.DrawRoundRect(6.5f, 5.5f, 5, 3, 0.8f, 0.8f, Solid);
                c.DrawRect(4, 13, 10, 1.1f, Cut);
                for (int k = 0; k < 3; k++)
                {
                    // Radii of 3.5, 6 and 8.5 about (13, 12), each arc a quarter turn facing
                    // right. With half its stroke the widest reaches x = 22.3.
                    float r = 3.5f + 2.5f * k;
                    c.DrawArc(new SKRect(13 - r, 12 - r, 13 + r, 12 + r), -45, 90, false, StrokePaint(1.6f));
                }
                break;
            case IconId.SkillBeam:
                // A beam from a lens across the cell, bursting where it strikes.
                c.DrawCircle(5.5f, 18.5f, 3.5f, Solid);
                c.DrawCircle(5.5f, 18.5f, 1.4f, Cut);
                c.DrawLine(7.5f, 16.5f, 19, 5, StrokePaint(3));
                // The burst lies on the beam's end point, so its centre hides the rounded cap.
                c.DrawPath(StarPath(19, 5, 4.2f, 1.6f), Solid);
                break;
            case IconId.SkillChain:
                // A bolt that forks from one point to two.
                c.DrawCircle(4.5f, 5, 2.6f, Solid);
                c.DrawCircle(19.5f, 5.5f, 2.2f, Solid);
                c.DrawCircle(17.5f, 19.5f, 2.2f, Solid);
                c.DrawPath(Open((6.5f, 6.5f), (10, 8.5f), (8.5f, 11), (13, 12.5f), (17.5f, 17.5f)), StrokePaint(1.8f));
                // Starts at the main bolt's second point, (10, 8.5), so the branch grows out of
                // it; move the two together.
                c.DrawPath(Open((10, 8.5f), (14, 6.5f), (17.5f, 6)), StrokePaint(1.6f));
                break;
            case IconId.Frost:
                // A snowflake: three crossed arms, each with a pair of barbs.
                for (int k = 0; k < 3; k++)
                {
                    c.Save();
                    // Each line crosses the whole cell and has barbs at both ends, so three turns
                    // of 60 degrees make all six arms.
                    c.RotateDegrees(60 * k, 12, 12);
                    c.DrawLine(12, 2, 12, 22, StrokePaint(2.2f));
                    c.DrawPath(Open((8.8f, 3.8f), (12, 7), (15.2f, 3.8f)), StrokePaint(1.7f));
                    c.DrawPath(Open((8.8f, 20.2f), (12, 17), (15.2f, 20.2f)), StrokePaint(1.7f));
                    c.Restore();
                }
                break;
            case IconId.Poison:
                // A drop with a skull's eyes.
                c.DrawPath(
                    Poly((12, 2), (18.5f, 12.5f), (17.8f, 17.5f), (12, 21.8f), (6.2f, 17.5f), (5.5f, 12.5f)),
                    Solid
                );
                // Rounds off the angular lower part of the drop; both end at y = 21.8.
                c.DrawCircle(12, 15.5f, 6.3f, Solid);
                c.DrawCircle(9.6f, 14.8f, 1.7f, Cut);
                c.DrawCircle(14.4f, 14.8f, 1.7f, Cut);
                c.DrawRect(11.3f, 17.5f, 1.4f, 2.2f, Cut);
                break;
            case IconId.Shock:
                // A jagged bolt through a ring.
                c.DrawCircle(12, 12, 9.5f, StrokePaint(1.8f));
                c.DrawPath(Poly((13.5f, 3), (7, 13), (11.2f, 13), (9.5f, 21), (17, 10.5f), (12.6f, 10.5f)), Solid);
                break;
            // The cover moves: a solid arrow out of a low wall's corner, toward the next cover.
            case IconId.CoverLeft:
            case IconId.CoverRight:
            case IconId.CoverUp:
            case IconId.CoverDown:
            {
                // The arrow is drawn pointing right. With y down a positive turn is clockwise, so
                // 90 points it down and 180 left. The last arm serves CoverUp, the one id of this
                // group not named above it.
                float turn = id switch
                {
                    IconId.CoverRight => 0,
                    IconId.CoverDown => 90,
                    IconId.CoverLeft => 180,
                    _ => 270,
                };
                c.Save();
                c.RotateDegrees(turn, 12, 12);
                c.DrawRect(3, 9.5f, 9, 5, Solid);
                c.DrawPath(Poly((11, 4.5f), (21, 12), (11, 19.5f)), Solid);
                c.Restore();
                break;
            }
            case IconId.CoverJumpUp:
            case IconId.CoverJumpDown:
            {
                c.Save();
                // The chevrons are drawn for the upward jump, and half a turn about the centre
                // makes them point down.
                if (id == IconId.CoverJumpDown)
                    c.RotateDegrees(180, 12, 12);
                c.DrawPath(Open((5, 12), (12, 5), (19, 12)), StrokePaint(3.2f));
                c.DrawPath(Open((5, 19.5f), (12, 12.5f), (19, 19.5f)), StrokePaint(3.2f));
                c.Restore();
                break;
            }
            case IconId.Hide:
                // A head and shoulders ducked behind a wall.
                c.DrawCircle(12, 7.5f, 3.4f, Solid);
                c.DrawPath(Poly((5, 16), (7, 11.5f), (17, 11.5f), (19, 16)), Solid);
                c.DrawRoundRect(2, 14.5f, 20, 7.5f, 1, 1, Solid);
                // Comes after the wall and trims its top edge as well as the body, so a clear
                // strip parts the two. Drawn before the wall, it would be partly filled in.
                c.DrawRect(2, 13.6f, 20, 1.1f, Cut);
                c.DrawRect(8, 17.5f, 1.1f, 4.5f, Cut);
                c.DrawRect(15, 17.5f, 1.1f, 4.5f, Cut);
                break;
        }
    }

    /// <summary>
    /// One paint shared by the filled shapes of all icons; changing its colour or style in one case
    /// would alter those drawn later.
    /// </summary>
    static readonly SKPaint Solid = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>
    /// Clear sets what it covers to transparent whatever colour the paint has, and smoothing keeps
    /// the edges soft. It acts on the whole layer being drawn to, not just on the last shape.
    /// </summary>
    static readonly SKPaint Cut = new() { IsAntialias = true, BlendMode = SKBlendMode.Clear };

    static SKPaint SolidWithAlpha(byte alpha) => new() { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };

    /// <summary>
    /// The width is scaled along with the canvas: 3.4 becomes 13.6 pixels in a cell of 96. Round
    /// caps add half the width at each end, so leave that much room to the edge of the cell.
    /// </summary>
    static SKPaint StrokePaint(float width) =>
        new()
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// The clearing twin of StrokePaint, with the same caps and joins, for lines inside a
    /// silhouette.
    /// </summary>
    static SKPaint CutStroke(float width) =>
        new()
        {
            IsAntialias = true,
            BlendMode = SKBlendMode.Clear,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    /// <summary>
    /// Straight edges through the points in the given order, closed back to the first; used for
    /// filled shapes. At least one point is needed, since the first is read without a check.
    /// </summary>
    static SKPath Poly(params (float X, float Y)[] points)
    {
        var p = new SKPathBuilder();
        p.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++)
            p.LineTo(points[i].X, points[i].Y);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Like Poly but without the closing edge, so that a stroke does not draw a line from the last
    /// point to the first.
    /// </summary>
    static SKPath Open(params (float X, float Y)[] points)
    {
        var p = new SKPathBuilder();
        p.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++)
            p.LineTo(points[i].X, points[i].Y);
        return p.Detach();
    }

    /// <summary>
    /// A five-pointed star as ten corners, 36 degrees apart, that take turns between the outer and
    /// the inner radius. The first points straight up, because -90 degrees is up when y runs down.
    /// For centre (12, 12.8) and radii 11 and 4.6 the path starts at (12, 1.8) and goes on to about
    /// (14.7, 9.1).
    /// </summary>
    internal static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var p = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float x = cx + r * MathF.Cos(a),
                y = cy + r * MathF.Sin(a);
            if (i == 0)
                p.MoveTo(x, y);
            else
                p.LineTo(x, y);
        }
        p.Close();
        return p.Detach();
    }
}
