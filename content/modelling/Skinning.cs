namespace Highseat.Content;

/// <summary>What modelling needs of a vertex's bone weights.</summary>
public static class Skinning
{
    /// <summary>The four strongest of a list of weights by bone, scaled to sum to 1.</summary>
    public static BoneWeights Strongest(ReadOnlySpan<float> weightByBone)
    {
        Span<float> left = stackalloc float[weightByBone.Length];
        weightByBone.CopyTo(left);
        Span<byte> bones = stackalloc byte[4];
        Vector4 weights = default;
        for (int slot = 0; slot < 4; slot++)
        {
            int best = 0;
            for (int bone = 1; bone < left.Length; bone++)
                best = left[bone] > left[best] ? bone : best;
            bones[slot] = (byte)best;
            weights[slot] = left[best];
            left[best] = 0f;
        }

        return new BoneWeights(bones[0], bones[1], bones[2], bones[3], weights / Vector4.Sum(weights));
    }

    extension(BoneWeights skin)
    {
        /// <summary>The summed weight of a run of bones, both ends included.</summary>
        public float Share(int first, int last)
        {
            float share = 0f;
            for (int slot = 0; slot < 4; slot++)
                share += skin.GetBone(slot) >= first && skin.GetBone(slot) <= last ? skin.weights[slot] : 0f;
            return share;
        }

        /// <summary>The same shares of other bones: the left leg's in place of the right's.</summary>
        public BoneWeights Rebound(Func<int, int> bone) => new(
            (byte)bone(skin.bone0), (byte)bone(skin.bone1), (byte)bone(skin.bone2), (byte)bone(skin.bone3),
                skin.weights);

        /// <summary>The blend of the bones' matrices, each of which takes the rest pose to the present one.</summary>
        public Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones) =>
            bones[skin.bone0] * skin.weights.X + bones[skin.bone1] * skin.weights.Y +
            bones[skin.bone2] * skin.weights.Z + bones[skin.bone3] * skin.weights.W;
    }
}
