using System.Numerics;

namespace Corvane.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Starts the search for the path to <see cref="Destination"/>; false when there is nothing to search from.</summary>
    internal bool BeginPath(NavigationWorld nav)
    {
        if (grid is null || cell < 0)
        {
            path.Clear();
            pathPending = false;
            return false;
        }
        searchGrid = grid;
        searchVersion = grid.Version;
        nav.BeginSearch(grid, cell, position, destination, AreaMask);
        return true;
    }

    /// <summary>Takes the path of the finished search and follows it from its start.</summary>
    internal void FinishPath()
    {
        pathPending = false;
        searchGrid!.FinishSearch(path);
        pathVersion = searchVersion;
        cornerIndex = 0;
        arrived = false;
    }

    /// <summary>First pass: follow the object if the game moved it, keep to the path, and decide where to go.</summary>
    internal void BeginStep(NavigationWorld nav, float dt)
    {
        preferredVelocity = Vector3.Zero;
        frameVelocity = velocity;
        if (grid is null || grid.IsEmpty)
            return;
        if (onLink)
        {
            if (!AutoTraverseLinks && UpdatePosition)
                position = Transform.Position; // game code is carrying the object across
            return;
        }
        if (UpdatePosition && Transform.Position != lastWritten)
        {
            if (cell >= 0)
                MoveOrPlace(Transform.Position);
            else
                Place(Transform.Position);
        }
        if (cell < 0)
            return;
        if (AutoRepath && HasPath && !pathPending && pathVersion != grid.Version)
            nav.RequestPath(this);
        if (!HasPath || IsStopped)
            return;

        int last = path.CornerCount - 1;
        float reach = MathF.Max(0.1f, velocity.Length() * dt);
        while (cornerIndex < last)
        {
            Vector3 c = path.CornerAt(cornerIndex);
            float dx = c.X - position.X,
                dz = c.Z - position.Z;
            float d2 = dx * dx + dz * dz;
            if (path.LinkAt(cornerIndex) is { } link)
            {
                if (d2 <= MathF.Max(reach, Radius * 0.5f) * MathF.Max(reach, Radius * 0.5f))
                {
                    EnterLink(link);
                    return;
                }
                break;
            }
            if (d2 > reach * reach)
                break;
            cornerIndex++;
        }
        if (cornerIndex == 0)
            cornerIndex = Math.Min(1, last);
        SkipSeenCorner(last);

        float remaining = RemainingDistance;
        float toStop = remaining - StoppingDistance;
        if (toStop <= 1e-4f)
        {
            arrived = true;
            return;
        }
        arrived = false;
        Vector3 target = path.CornerAt(cornerIndex);
        Vector3 dir = new(target.X - position.X, 0, target.Z - position.Z);
        float len = dir.Length();
        if (len < 1e-6f)
            return;
        float pace = Speed;
        if (AutoBraking)
            pace = MathF.Min(pace, MathF.Sqrt(2 * Acceleration * toStop));
        preferredVelocity = dir * (pace / len);
    }

    /// <summary>Second pass: avoid the others, accelerate toward the wish and move over the surface.</summary>
    internal void Move(NavigationWorld nav, float dt)
    {
        if (grid is null || (cell < 0 && !onLink))
            return;
        if (onLink)
        {
            if (AutoTraverseLinks)
                CrossLink(dt);
            return;
        }
        if (arrived && !IsStopped)
        {
            velocity = Vector3.Zero;
            return;
        }
        Vector3 want = preferredVelocity;
        if (want != Vector3.Zero && ObstacleAvoidance != NavAvoidanceQuality.None)
            want = nav.Avoid(this, want);
        Vector3 dv = want - velocity;
        float maxDv = Acceleration * dt;
        float dvLen = dv.Length();
        velocity = dvLen <= maxDv ? want : velocity + dv * (maxDv / dvLen);
        if (velocity == Vector3.Zero || dt <= 0)
            return;

        stepStart = position;
        Vector3 step = velocity * dt;
        if (!IsStopped && HasPath && cornerIndex == path.CornerCount - 1)
        {
            // Do not run past the stopping point: land on it and stand.
            Vector3 end = path.CornerAt(cornerIndex);
            Vector3 toEnd = new(end.X - position.X, 0, end.Z - position.Z);
            float dist = toEnd.Length();
            float toStop = dist - StoppingDistance;
            if (dist > 1e-6f && Vector3.Dot(step, toEnd) / dist >= toStop)
            {
                step = toEnd * (MathF.Max(0, toStop) / dist);
                velocity = Vector3.Zero;
                arrived = true;
            }
        }
        Vector3 from = position;
        cell = grid.MoveAlong(cell, position, position + step, AreaMask, out position);
        // Pressed straight into a wall: a crowd pushed the agent off the line to a corner it had already turned, and
        // the straight way to the corner it heads for is shut. It asks for its way again from where it stands.
        float moved = (position.X - from.X) * (position.X - from.X) + (position.Z - from.Z) * (position.Z - from.Z);
        float wanted = step.X * step.X + step.Z * step.Z;
        if (HasPath && !IsStopped && !pathPending && wanted > 1e-10f && moved < wanted * 0.01f)
        {
            if (++blockedFrames >= BlockedFramesBeforeRepath)
            {
                blockedFrames = 0;
                nav.RequestPath(this);
            }
        }
        else
            blockedFrames = 0;
    }

    /// <summary>Frames an agent may press into a wall without moving before it looks for its way again.</summary>
    const int BlockedFramesBeforeRepath = 10;

    int blockedFrames;

    /// <summary>Last pass: write the object and turn it toward where the agent walks.</summary>
    internal void EndStep(float dt)
    {
        if (grid is null || cell < 0 && !onLink)
            return;
        if (onLink && !AutoTraverseLinks)
            return;
        if (!onLink && velocity != Vector3.Zero && dt > 0)
        {
            // The velocity is what the agent really did: slowed by a wall it slid along or a crowd it pressed into.
            Vector3 done = new Vector3(position.X - stepStart.X, 0, position.Z - stepStart.Z) / dt;
            float len = done.Length();
            velocity = len > Speed ? done * (Speed / len) : done;
        }
        WriteTransform();
        if (!UpdateRotation || velocity.X * velocity.X + velocity.Z * velocity.Z < 1e-4f)
            return;
        var t = Transform;
        Vector3 f = t.Forward;
        float current = MathF.Atan2(f.X, f.Z);
        float wanted = MathF.Atan2(velocity.X, velocity.Z);
        float delta = wanted - current;
        while (delta > MathF.PI)
            delta -= 2 * MathF.PI;
        while (delta < -MathF.PI)
            delta += 2 * MathF.PI;
        float maxTurn = AngularSpeed * (MathF.PI / 180) * dt;
        float yaw = current + Math.Clamp(delta, -maxTurn, maxTurn);
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    /// <summary>
    /// Heads for the corner after next once it is in plain sight, so that an agent pushed past a corner (in a
    /// crowd pressing round the end of a wall) does not turn back to touch it.
    /// </summary>
    void SkipSeenCorner(int last)
    {
        if (cornerIndex >= last || path.LinkAt(cornerIndex) is not null)
            return;
        Vector3 next = path.CornerAt(cornerIndex + 1);
        if (
            grid!.Walkline(cell, position.X, position.Z, next.X, next.Z, AreaMask, out int end, out _, out _)
            && MathF.Abs(grid.HeightAt(end, next.X, next.Z) - next.Y) <= grid.Kind.StepHeight
        )
            cornerIndex++;
    }

    void EnterLink(NavLink link)
    {
        onLink = true;
        linkData = new NavLinkData(
            link,
            path.CornerAt(cornerIndex),
            path.CornerAt(cornerIndex + 1),
            NavLinkKind.Manual
        );
        if (!AutoTraverseLinks)
            velocity = Vector3.Zero;
    }

    void CrossLink(float dt)
    {
        Vector3 d = linkData.EndPosition - position;
        float len = d.Length();
        float stepLen = Speed * dt;
        if (len <= stepLen || len < 1e-5f)
        {
            position = linkData.EndPosition;
            var keep = velocity;
            CompleteLink();
            velocity = keep;
            return;
        }
        velocity = new Vector3(d.X, 0, d.Z) * (Speed / len);
        position += d * (stepLen / len);
    }
}
