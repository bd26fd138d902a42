/*
 * Keeps the parameter values that transitions and blend trees read, and lets callers set and get
 * them. String overloads hash the name; Index then carries out a pending bind and looks the hash
 * up by type, giving a negative number when nothing matches, on which setters do nothing and
 * getters return 0 or false. Floats live in floatValues, while integers, booleans and triggers
 * share intValues. One index serves both arrays.
 */
using Corvane.Engine.Animation.Graphs;

namespace Corvane.Engine.Animation;

/// <summary>Parameters by name or hash. A name the graph lacks, or of another kind, is ignored: no error.</summary>
public sealed partial class Animator
{
    public void SetFloat(string name, float value) => SetFloat(NameHash.Of(name), value);

    public void SetFloat(int nameHash, float value)
    {
        int i = Index(nameHash, AnimatorParameterType.Float);
        if (i >= 0)
            floatValues[i] = value;
    }

    /// <summary>Moves a float towards <paramref name="value"/>, reaching about two thirds of the way in <paramref name="dampTime"/> seconds.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        int i = Index(NameHash.Of(name), AnimatorParameterType.Float);
        if (i < 0)
            return;
        // A dampTime of zero or less jumps to the value, even when no time has passed; otherwise a
        // step without time leaves the float alone.
        if (dampTime <= 0 || deltaTime <= 0)
        {
            floatValues[i] = dampTime <= 0 ? value : floatValues[i];
            return;
        }
        // The share covered depends only on elapsed time, not on the frame rate: from 0 to 10 with
        // both times 0.1, one step gives 6.32, and two steps of 0.05 give 3.93 and then 6.32.
        floatValues[i] += (value - floatValues[i]) * (1 - MathF.Exp(-deltaTime / dampTime));
    }

    public float GetFloat(string name) => GetFloat(NameHash.Of(name));

    public float GetFloat(int nameHash)
    {
        int i = Index(nameHash, AnimatorParameterType.Float);
        return i >= 0 ? floatValues[i] : 0;
    }

    public void SetInteger(string name, int value) => SetInteger(NameHash.Of(name), value);

    public void SetInteger(int nameHash, int value)
    {
        int i = Index(nameHash, AnimatorParameterType.Int);
        if (i >= 0)
            intValues[i] = value;
    }

    public int GetInteger(string name) => GetInteger(NameHash.Of(name));

    public int GetInteger(int nameHash)
    {
        int i = Index(nameHash, AnimatorParameterType.Int);
        return i >= 0 ? intValues[i] : 0;
    }

    public void SetBool(string name, bool value) => SetBool(NameHash.Of(name), value);

    public void SetBool(int nameHash, bool value)
    {
        int i = Index(nameHash, AnimatorParameterType.Bool);
        if (i >= 0)
            intValues[i] = value ? 1 : 0;
    }

    public bool GetBool(string name) => GetBool(NameHash.Of(name));

    public bool GetBool(int nameHash)
    {
        int i = Index(nameHash, AnimatorParameterType.Bool);
        return i >= 0 && intValues[i] != 0;
    }

    /// <summary>Sets a trigger: it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(NameHash.Of(name));

    public void SetTrigger(int nameHash)
    {
        int i = Index(nameHash, AnimatorParameterType.Trigger);
        if (i >= 0)
            intValues[i] = 1;
    }

    public void ResetTrigger(string name) => ResetTrigger(NameHash.Of(name));

    public void ResetTrigger(int nameHash)
    {
        int i = Index(nameHash, AnimatorParameterType.Trigger);
        if (i >= 0)
            intValues[i] = 0;
    }

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name)
    {
        int i = Index(NameHash.Of(name), AnimatorParameterType.Trigger);
        return i >= 0 && intValues[i] != 0;
    }

    public bool HasParameter(string name)
    {
        // Matches the name under whatever type, so a true answer does not promise that GetFloat or
        // GetBool will find it.
        EnsureBound();
        return parameterIndex.ContainsKey(NameHash.Of(name));
    }

    int Index(int hash, AnimatorParameterType type)
    {
        EnsureBound();
        return ParameterOfType(hash, type);
    }

    /// <summary>
    /// Takes an index already known to be valid, as -1 would throw here; a true boolean or set
    /// trigger reads as 1.
    /// </summary>
    float Value(int index) =>
        parameters[index].Type == AnimatorParameterType.Float ? floatValues[index] : intValues[index];
}
