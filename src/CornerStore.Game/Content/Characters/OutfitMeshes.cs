/*
 * Dresses a rig that CharacterBuilder has already built. Dress makes one mesh per body segment
 * from the plan's sizes and the attire's colours and cuts, and Set puts it on the renderer of the
 * child with that name. Chest and Head stack thin boxes a few millimetres apart, so what lies
 * furthest out is what shows; Head leaves the hair to HairMesh. Every mesh goes through Cached,
 * which keeps one per key and builds it in MeshScratch's reused builder. Joints are left alone, so
 * a dressed rig can be dressed again.
 */
using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Content.Characters;

/// <summary>
/// Dresses a built character: replaces the mesh of each body segment with one merged mesh that holds
/// the skin and every garment shown on it, so an outfit costs no more draws than the plain body.
/// Meshes are shared by every character with the same segment look.
/// </summary>
public static class OutfitMeshes
{
    private static readonly object Gate = new();
    /// <summary>
    /// Separate from CharacterBuilder's cache. Keys are text, so looks are told apart only by how
    /// their sizes, colours and cuts print, and every attire value that a build delegate reads has
    /// to be in its key; leave one out and the first look built is shown for the others too.
    /// </summary>
    [SharedAcrossHosts]
    private static readonly Dictionary<string, Mesh> Meshes = new();

    /// <summary>
    /// These five colours are the same for everyone and so are missing from the keys; one that came
    /// to vary by attire would have to be added.
    /// </summary>
    private static readonly Color Frame = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Lens = new(0.06f, 0.07f, 0.09f);
    private static readonly Color Lash = new(0.06f, 0.05f, 0.05f);
    private static readonly Color White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color BeltColor = new(0.16f, 0.11f, 0.08f);

    public static void Dress(CharacterRig rig, Attire a)
    {
        var p = rig.Plan;
        // p keeps the old skin while the rig gets the attire's; the segments below take a.Skin, so
        // they agree with the rig's new plan.
        rig.Plan = p with { Skin = a.Skin };
        Set(rig.Hips, "Pelvis", Pelvis(p, a));
        Set(rig.Torso, "Chest", Chest(p, a));
        Set(rig.Neck, "Head", Head(p, a));
        // Both sides produce the same keys, so the right limbs reuse the left ones' meshes.
        foreach (var (shoulder, elbow, knee, hip) in new[] { (rig.ShoulderL, rig.ElbowL, rig.KneeL, rig.HipL), (rig.ShoulderR, rig.ElbowR, rig.KneeR, rig.HipR) })
        {
            var sleeve = a.Top == TopCut.Shirt ? a.Shirt : a.Jacket;
            Set(shoulder, "UpperArm", Cached($"ua{p.UpperArm:0.00}{sleeve}", b =>
                b.AddBox(new Vector3(0, -p.UpperArm / 2, 0), new Vector3(0.09f, p.UpperArm, 0.09f), sleeve)));
            // Top is in the key because it sets the cloth length: a 0.26 forearm gets 0.078 of
            // sleeve and 0.182 of bare skin with a shirt, 0.221 and 0.039 with a jacket. The two
            // boxes meet end to end.
            Set(elbow, "LowerArm", Cached($"la{p.LowerArm:0.00}{sleeve}{a.Top}{a.Skin}", b =>
            {
                // Jackets keep long sleeves; a shirt shows a rolled cuff and the forearm.
                var cloth = a.Top == TopCut.Shirt ? p.LowerArm * 0.3f : p.LowerArm * 0.85f;
                b.AddBox(new Vector3(0, -cloth / 2, 0), new Vector3(0.08f, cloth, 0.08f), sleeve);
                b.AddBox(new Vector3(0, -cloth - (p.LowerArm - cloth) / 2, 0), new Vector3(0.065f, p.LowerArm - cloth, 0.065f), a.Skin);
                b.AddBox(new Vector3(0, -p.LowerArm - 0.04f, 0), new Vector3(0.054f, 0.09f, 0.032f), a.Skin);
            }));
            Set(hip, "UpperLeg", Cached($"ul{p.UpperLeg:0.00}{p.Width:0.00}{a.Pants}", b =>
                b.AddBox(new Vector3(0, -p.UpperLeg / 2, 0), new Vector3(0.11f + 0.03f * p.Width, p.UpperLeg, 0.11f + 0.03f * p.Width), a.Pants)));
            Set(knee, "LowerLeg", Cached($"ll{p.LowerLeg:0.00}{a.Pants}{a.Shoes}{a.Feminine}", b =>
            {
                b.AddBox(new Vector3(0, -p.LowerLeg / 2, 0), new Vector3(0.1f, p.LowerLeg, 0.11f), a.Pants);
                var shoe = a.Feminine ? new Vector3(0.09f, 0.06f, 0.21f) : new Vector3(0.11f, 0.07f, 0.25f);
                b.AddBox(new Vector3(0, -p.LowerLeg - 0.02f, -0.04f), shoe, a.Shoes);
            }));
        }
    }

    private static void Set(Transform joint, string part, Mesh mesh)
    {
        var piece = joint.Find(part);
        var r = piece?.GameObject.GetComponent<MeshRenderer>();
        // A joint without that child, or a child without a renderer, is passed over silently, so a
        // misspelt part name shows as an undressed segment and not as an error.
        if (r is not null) r.Mesh = mesh;
    }

    private static Mesh Pelvis(BodyPlan p, in Attire a)
    {
        // A lambda can't capture an in parameter, so the attire is copied first; Chest and Head do
        // the same.
        var a2 = a;
        return Cached($"pv{p.Width:0.00}{a.Pants}{a.Belt}{a.Top}{a.Jacket}", b =>
        {
            var w = p.HipHalf * 2 + 0.13f;
            b.AddBox(new Vector3(0, 0.02f, 0), new Vector3(w, 0.16f, 0.2f), a2.Pants);
            // Stands 0.005 out from the trousers in front and behind. A jacket's hem is larger on
            // every side and covers this height, so the belt shows with a shirt only.
            if (a2.Belt) b.AddBox(new Vector3(0, 0.09f, 0), new Vector3(w + 0.01f, 0.035f, 0.21f), BeltColor);
            // A jacket's hem falls over the hips.
            if (a2.Top != TopCut.Shirt) b.AddBox(new Vector3(0, 0.07f, 0), new Vector3(w + 0.025f, 0.09f, 0.215f), a2.Jacket);
        });
    }

    private static Mesh Chest(BodyPlan p, in Attire a)
    {
        var a2 = a;
        var tl = p.TorsoLength;
        return Cached($"ch{p.Width:0.00}{tl:0.00}{a.Feminine}{a.Skin}{a.Shirt}{a.Top}{a.Jacket}{a.Waistcoat}{a.Neck}{a.NeckColor}{a.Handkerchief}", b =>
        {
            var w = p.ShoulderHalf * 2;
            var depth = 0.22f * (0.8f + 0.2f * p.Width);
            // The torso's surface on the -Z side. What is worn in front is placed by its distance
            // from here, and more negative is further out.
            var front = -depth / 2;
            // A share of the torso length, despite the name: 0.86 centred at 0.45 runs from 0.02
            // to 0.88, and 0.9 runs from 0 to 0.9.
            var bust = a2.Feminine ? 0.86f : 0.9f;
            b.AddBox(new Vector3(0, tl * 0.45f, 0), new Vector3(w * (a2.Feminine ? 0.8f : 0.86f), tl * bust, depth), a2.Shirt);
            b.AddBox(new Vector3(0, tl * 0.86f, 0), new Vector3(w, tl * 0.16f, 0.2f), a2.Shirt);
            b.AddBox(new Vector3(0, tl + 0.03f, 0), new Vector3(0.09f, 0.07f, 0.09f), a2.Skin);
            // The waistcoat reaches front - 0.006. A closed jacket reaches front - 0.010 and would
            // hide it, so the box is left out.
            if (a2.Waistcoat is { } vest && a2.Top != TopCut.ClosedJacket)
                b.AddBox(new Vector3(0, tl * 0.43f, 0), new Vector3(w * 0.88f, tl * 0.68f, depth + 0.012f), vest);
            switch (a2.Neck)
            {
                case NeckWear.Tie:
                    b.AddBox(new Vector3(0, tl * 0.55f, front - 0.012f), new Vector3(0.05f, tl * 0.62f, 0.01f), a2.NeckColor);
                    b.AddBox(new Vector3(0, tl * 0.875f, front - 0.012f), new Vector3(0.06f, tl * 0.05f, 0.014f), a2.NeckColor);
                    break;
                case NeckWear.Bow:
                    b.AddBox(new Vector3(0, tl * 0.9f, front - 0.012f), new Vector3(0.1f, 0.035f, 0.014f), a2.NeckColor);
                    break;
            }
            switch (a2.Top)
            {
                case TopCut.ClosedJacket:
                    b.AddBox(new Vector3(0, tl * 0.46f, 0), new Vector3(w * 0.9f, tl * 0.98f, depth + 0.02f), a2.Jacket);
                    // The shirt (and tie) show in the V above the buttons.
                    b.AddBox(new Vector3(0, tl * 0.78f, front - 0.013f), new Vector3(w * 0.2f, tl * 0.22f, 0.004f), a2.Shirt);
                    // The V panel ends at front - 0.015, so the tie and bow here, from front -
                    // 0.016 outwards, lie on top of it.
                    if (a2.Neck == NeckWear.Tie) b.AddBox(new Vector3(0, tl * 0.8f, front - 0.018f), new Vector3(0.045f, tl * 0.19f, 0.004f), a2.NeckColor);
                    if (a2.Neck == NeckWear.Bow) b.AddBox(new Vector3(0, tl * 0.875f, front - 0.019f), new Vector3(0.1f, 0.035f, 0.006f), a2.NeckColor);
                    b.AddBox(new Vector3(0, tl * 0.5f, front - 0.012f), new Vector3(0.02f, 0.02f, 0.004f), Shade(a2.Jacket, 0.6f));
                    break;
                // Each front panel runs from 0.15 w to 0.45 w, which leaves an opening 0.3 w wide:
                // 0.12 across for shoulders of 0.4. Back and side panels close the rest, and the
                // last box wraps the shoulder bar.
                case TopCut.OpenJacket:
                    // Two front panels and a back: the shirt shows down the middle.
                    foreach (var s in new[] { -1f, 1f })
                        b.AddBox(new Vector3(s * w * 0.3f, tl * 0.45f, front - 0.004f), new Vector3(w * 0.3f, tl * 0.92f, 0.014f), a2.Jacket);
                    b.AddBox(new Vector3(0, tl * 0.45f, depth / 2 + 0.004f), new Vector3(w * 0.9f, tl * 0.92f, 0.014f), a2.Jacket);
                    foreach (var s in new[] { -1f, 1f })
                        b.AddBox(new Vector3(s * w * 0.45f, tl * 0.435f, 0), new Vector3(0.014f, tl * 0.91f, depth + 0.01f), a2.Jacket);
                    b.AddBox(new Vector3(0, tl * 0.86f, 0), new Vector3(w + 0.01f, tl * 0.17f, 0.21f), a2.Jacket);
                    break;
            }
            // Sits on the wearer's left, since right is +X, and from front - 0.017 outwards, clear
            // of both jacket cuts, whose front panels end at front - 0.010 and front - 0.011.
            if (a2.Handkerchief is { } hk)
                b.AddBox(new Vector3(-w * 0.3f, tl * 0.72f, front - 0.02f), new Vector3(0.05f, 0.03f, 0.006f), hk);
        });
    }

    /// <summary>
    /// Width, Height and Nose are fractions of head size, but Jaw is a fraction of the width
    /// already scaled: the second face on a 0.25 head is 0.18 wide with a jaw of 0.144.
    /// </summary>
    private static readonly (float Width, float Height, float Nose, float Jaw)[] Faces =
    [
        (0.78f, 1f, 0.1f, 0.9f), (0.72f, 1.04f, 0.08f, 0.8f), (0.84f, 0.96f, 0.12f, 1f), (0.76f, 1.02f, 0.14f, 0.85f), (0.82f, 0.98f, 0.09f, 0.95f),
    ];

    private static Mesh Head(BodyPlan p, in Attire a)
    {
        var a2 = a;
        var hs = p.HeadSize;
        return Cached($"hd{hs:0.00}{a.Face}{a.Feminine}{a.Skin}{a.Eyes}{a.Hair}{a.HairColor}{a.Glasses}", b =>
        {
            var f = Faces[Math.Clamp(a2.Face, 0, Faces.Length - 1)];
            var hw = hs * f.Width;
            var hh = hs * f.Height;
            var skin = a2.Skin;
            b.AddRoundedBox(new Vector3(0, hs * 0.55f, 0), new Vector3(hw, hh, hs * 0.86f), hs * 0.2f, skin);
            // Jaw and chin give each face its outline.
            b.AddRoundedBox(new Vector3(0, hs * 0.115f, -hs * 0.06f), new Vector3(hw * f.Jaw, hs * 0.2f, hs * 0.7f), hs * 0.08f, skin);
            foreach (var s in new[] { -1f, 1f })
                b.AddBox(new Vector3(s * hw * 0.52f, hs * 0.55f, 0.01f), new Vector3(hs * 0.07f, hs * 0.2f, hs * 0.14f), Shade(skin, 0.93f));
            var eyeY = hs * 0.62f;
            // Front of the skull box, half of its 0.86 depth. The eye parts are boxes 0.008 thick
            // whose centres step outwards: the white ends 0.004 in front of this plane, the iris
            // 0.008, the lashes 0.010 and 0.011, so each shows over the one before.
            var faceZ = -hs * 0.43f;
            foreach (var s in new[] { -1f, 1f })
            {
                b.AddBox(new Vector3(s * hs * 0.17f, eyeY, faceZ), new Vector3(hs * 0.13f, hs * 0.08f, 0.008f), White);
                b.AddBox(new Vector3(s * hs * 0.17f, eyeY, faceZ - 0.004f), new Vector3(hs * 0.065f, hs * 0.06f, 0.008f), a2.Eyes);
                b.AddBox(new Vector3(s * hs * 0.17f, eyeY + hs * 0.09f, faceZ - 0.002f), new Vector3(hs * 0.15f, hs * 0.03f, 0.008f), Shade(a2.HairColor, 0.8f));
                // Dark lashes along the top of the eye, a little wider than it, flicked out at the side.
                if (a2.Feminine)
                {
                    b.AddBox(new Vector3(s * hs * 0.17f, eyeY + hs * 0.045f, faceZ - 0.006f), new Vector3(hs * 0.16f, hs * 0.025f, 0.008f), Lash);
                    b.AddBox(new Vector3(s * hs * 0.255f, eyeY + hs * 0.055f, faceZ - 0.007f), new Vector3(hs * 0.03f, hs * 0.035f, 0.008f), Lash);
                }
            }
            b.AddBox(new Vector3(0, hs * 0.45f, -hs * 0.46f), new Vector3(hs * f.Nose, hs * 0.16f, 0.05f), Shade(skin, 0.92f));
            var lips = a2.Feminine ? new Color(0.72f, 0.26f, 0.3f) : Shade(skin, 0.75f);
            b.AddBox(new Vector3(0, hs * 0.28f, faceZ - 0.004f), new Vector3(hs * 0.22f, hs * 0.05f, 0.01f), lips);
            // Two of the men's faces wear a moustache or a short beard in their hair colour.
            if (!a2.Feminine && a2.Face == 2) b.AddBox(new Vector3(0, hs * 0.35f, faceZ - 0.01f), new Vector3(hs * 0.3f, hs * 0.06f, 0.014f), a2.HairColor);
            if (!a2.Feminine && a2.Face == 4) b.AddRoundedBox(new Vector3(0, hs * 0.12f, -hs * 0.1f), new Vector3(hw * 0.92f, hs * 0.26f, hs * 0.7f), hs * 0.06f, a2.HairColor);
            HairMesh(b, hs, hw, a2.Hair, a2.HairColor);
            // 0 or less means none, 2 dark lenses, any other positive value pale ones. The lenses
            // start 0.013 in front of the face, beyond the lashes.
            if (a2.Glasses > 0)
            {
                var lens = a2.Glasses == 2 ? Lens : new Color(0.75f, 0.85f, 0.9f);
                foreach (var s in new[] { -1f, 1f })
                    b.AddBox(new Vector3(s * hs * 0.17f, eyeY, faceZ - 0.016f), new Vector3(hs * 0.2f, hs * 0.15f, 0.006f), lens);
                b.AddBox(new Vector3(0, eyeY + hs * 0.07f, faceZ - 0.02f), new Vector3(hs * 0.62f, hs * 0.03f, 0.008f), Frame);
                foreach (var s in new[] { -1f, 1f })
                    b.AddBox(new Vector3(s * hw * 0.5f, eyeY + hs * 0.06f, -hs * 0.2f), new Vector3(0.008f, hs * 0.03f, hs * 0.46f), Frame);
            }
        });
    }

    private static void HairMesh(MeshBuilder b, float hs, float hw, HairCut cut, Color c)
    {
        var cap = new Vector3(hw * 1.07f, hs * 0.26f, hs * 0.92f);
        void Top(float lift = 0, float scale = 1) => b.AddRoundedBox(new Vector3(0, hs * (0.98f + lift), 0.02f), cap * scale, hs * 0.1f, c);
        // Hangs from a fixed top at 0.95 hs, so down is the length of the hair: 0.5 ends at 0.45
        // hs, and Medium's 1.05 ends at -0.10 hs, below the neck joint. Sides counts the same way;
        // Crop's 0.25 stops at 0.70 hs, above the ears.
        void Back(float down) => b.AddBox(new Vector3(0, hs * (0.95f - down / 2), hs * 0.4f), new Vector3(hw * 1.06f, hs * down, hs * 0.14f), c);
        void Sides(float down) { foreach (var s in new[] { -1f, 1f }) b.AddBox(new Vector3(s * hw * 0.52f, hs * (0.95f - down / 2), hs * 0.1f), new Vector3(hs * 0.08f, hs * down, hs * 0.6f), c); }
        // Hair drawn back from a middle parting: a sweep down each side of the forehead.
        void Parted()
        {
            // Each sweep covers 0.12 to 0.48 hw from the middle, so a gap of 0.24 hw is left as
            // the parting.
            foreach (var s in new[] { -1f, 1f })
                b.AddBox(new Vector3(s * hw * 0.3f, hs * 0.95f, -hs * 0.415f), new Vector3(hw * 0.36f, hs * 0.11f, hs * 0.09f), c);
        }
        void Fringe(float width) => b.AddBox(new Vector3(0, hs * 0.93f, -hs * 0.41f), new Vector3(hw * width, hs * 0.14f, hs * 0.1f), c);
        // There is no default: a cut without a case adds no hair at all.
        switch (cut)
        {
            case HairCut.Crop: Top(); Back(0.5f); Sides(0.25f); break;
            case HairCut.Buzz: Top(-0.04f, 0.98f); Back(0.35f); break;
            case HairCut.SidePart:
                Top(); Back(0.55f); Sides(0.3f);
                b.AddBox(new Vector3(-hw * 0.18f, hs * 0.96f, -hs * 0.42f), new Vector3(hw * 0.7f, hs * 0.12f, hs * 0.08f), c);
                break;
            case HairCut.Quiff:
                Top(); Back(0.5f); Sides(0.22f);
                b.AddRoundedBox(new Vector3(0, hs * 1.12f, -hs * 0.28f), new Vector3(hw * 0.85f, hs * 0.22f, hs * 0.3f), hs * 0.08f, c);
                break;
            case HairCut.Collar: Top(); Back(0.85f); Sides(0.6f); break;
            case HairCut.Balding: Back(0.45f); Sides(0.35f); break;
            case HairCut.Curly:
                Top(0.05f, 1.12f); Back(0.6f);
                foreach (var s in new[] { -1f, 1f })
                    b.AddSphere(new Vector3(s * hw * 0.5f, hs * 0.85f, hs * 0.05f), hs * 0.16f, 6, 4, c);
                break;
            case HairCut.Spiky:
                Top(-0.02f); Back(0.4f);
                // Five spikes from -0.4 to 0.4 hw; i % 2 sets the second and fourth 0.15 hs
                // further back, so they stand in a zigzag.
                for (var i = 0; i < 5; i++)
                    b.AddBox(new Vector3((i - 2) * hw * 0.2f, hs * 1.14f, (i % 2) * hs * 0.15f - 0.05f), new Vector3(hs * 0.12f, hs * 0.16f, hs * 0.12f), c);
                break;
            case HairCut.TopKnot:
                Top(); Back(0.5f);
                b.AddSphere(new Vector3(0, hs * 1.18f, hs * 0.15f), hs * 0.13f, 8, 5, c);
                break;
            case HairCut.Medium:
                Top(0.02f, 1.04f); Back(1.05f); Sides(0.85f);
                Fringe(1f);
                break;
            case HairCut.PonyTail:
                Top(); Back(0.55f); Sides(0.5f); Parted();
                b.AddBox(new Vector3(0, hs * 0.35f, hs * 0.55f), new Vector3(hs * 0.16f, hs * 0.7f, hs * 0.14f), c);
                break;
            case HairCut.FrenchRoll:
                Top(0.02f, 1.03f); Back(0.6f); Sides(0.45f); Parted();
                b.AddRoundedBox(new Vector3(0, hs * 0.62f, hs * 0.5f), new Vector3(hs * 0.2f, hs * 0.62f, hs * 0.2f), hs * 0.08f, c);
                break;
            case HairCut.Short:
                Top(0.01f, 1.03f); Back(0.6f); Sides(0.45f);
                // Swept to one side.
                b.AddBox(new Vector3(hw * 0.2f, hs * 0.92f, -hs * 0.415f), new Vector3(hw * 0.66f, hs * 0.15f, hs * 0.1f), c);
                break;
            case HairCut.Bun:
                Top(); Back(0.5f); Sides(0.4f); Parted();
                b.AddSphere(new Vector3(0, hs * 1.0f, hs * 0.55f), hs * 0.2f, 8, 6, c);
                break;
        }
    }

    private static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        lock (Gate)
        {
            // A hit skips the delegate. On a miss the mesh is built inside the lock, so two
            // threads can't both build one key, and it is stored only once finished, so a delegate
            // that throws leaves no entry.
            if (Meshes.TryGetValue(key, out var mesh)) return mesh;
            return Meshes[key] = MeshScratch.Build(key, build);
        }
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);
}
