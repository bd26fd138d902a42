/*
 * Checks two separate helpers of MainGame: the one that places a drone's effect over its icon, and
 * the one that asks for the notification permission. The first is tested with plain scene objects
 * and sizes chosen for easy sums. The second runs against a counting fake service and preferences
 * in a temporary folder, where the fact that the player was asked is stored.
 */
using System.Numerics;
using Corvane.Engine.Device;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;
using Corvane.Game.Hub;
using Corvane.Services;

namespace Corvane.Game.Tests.Hub;

public sealed class DroneEffectAndPermissionTests
{
    [Theory]
    [InlineData(0.5f, -25f)]
    [InlineData(0f, 0f)]
    public void ADroneEffectIsFittedIntoItsIconAndMovedDownForACentredPivot(float pivotY, float movedBy)
    {
        var world = new World(() => 0);
        world.MakeCurrent();
        // The icon needs a parent, because the effect becomes the icon's sibling and not its
        // child.
        var parent = new SceneObject(world, "Card");
        RectTransform.Of(parent).SizeDelta = new Vector2(400, 400);
        var icon = new SceneObject(world, "Icon");
        icon.Transform.SetParent(parent.Transform, false);
        var iconRect = RectTransform.Of(icon);
        iconRect.SizeDelta = new Vector2(100, 50);
        iconRect.Pivot = new Vector2(0.5f, pivotY);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        var template = new SceneObject(world, "Sparkle");
        template.SetActive(false);
        RectTransform.Of(template);
        // The 200 by 200 picture has to fit an icon of 100 by 50. The ratios are 0.5 and 0.25 and
        // the smaller wins, so the icon's scale of (2, 2, 1) becomes (0.5, 0.5, 0.25).
        var sprite = new Sprite(new Texture2D(200, 200), new RectangleF(0, 0, 200, 200));

        // A default record has no effect to copy, so the result is null and nothing needs to be
        // placed.
        Assert.Null(MainGame.CreateNormalDrone2DEffect(default, icon.Transform));
        var record = new DroneImageCFStruct(7, sprite, 1, template, null, 0);
        Assert.Null(MainGame.CreateAwakenDrone2DEffect(record, icon.Transform)); // no awakened effect
        var effect = MainGame.CreateNormalDrone2DEffect(record, icon.Transform)!;

        Assert.Same(parent.Transform, effect.Transform.Parent);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.25f), effect.Transform.LocalScale); // 0.25 of the icon's scale
        Assert.Equal(icon.Transform.GetSiblingIndex() + 1, effect.Transform.GetSiblingIndex());
        // For the centred pivot the shift is 25, half the icon's own height of 50 before its scale
        // of 2; for a pivot at the bottom it is zero.
        Assert.Equal(movedBy, RectTransform.Of(effect).AnchoredPosition.Y - iconRect.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Counts the permission requests and refuses each one; the other members give fixed answers so
    /// that the interface is complete.
    /// </summary>
    sealed class Notifications : INotificationService
    {
        public int Requests;
        public bool HasPermission { get; set; }

        public Task<bool> RequestPermissionAsync()
        {
            Requests++;
            return Task.FromResult(false); // the player refuses
        }

        public bool RegisterChannel(NotificationChannel channel) => true;

        public int SendNotification(LocalNotification notification, string channelId) => 1;

        public void SendNotification(LocalNotification notification, string channelId, int id) { }

        public NotificationStatus CheckScheduledNotificationStatus(int id) => NotificationStatus.Scheduled;

        public void CancelDisplayedNotification(int id) { }

        public void CancelNotification(int id) { }

        public void CancelScheduledNotification(int id) { }

        public void CancelAllDisplayedNotifications() { }

        public void CancelAllNotifications() { }

        public void CancelAllScheduledNotifications() { }

        public IReadOnlyList<LocalNotification> TakeUnshown() => [];
    }

    [Fact]
    public void TheNotificationPermissionIsAskedAtMostOncePerInstall()
    {
        using var folder = new TempFolder();
        var world = new World(() => 0);
        world.MakeCurrent();
        world.SetService(Preferences.Load(folder.Path));
        var notifications = new Notifications { HasPermission = true };
        world.SetService<INotificationService>(notifications);

        // A permission already granted must not be recorded as asked, or the request expected
        // further down would never be made.
        MainGame.CheckAndRequestNotificationPermission();
        Assert.Equal(0, notifications.Requests); // already granted

        notifications.HasPermission = false;
        MainGame.CheckAndRequestNotificationPermission();
        // The permission is still refused, so only the stored key can hold back this second
        // request.
        MainGame.CheckAndRequestNotificationPermission();
        Assert.Equal(1, notifications.Requests);
        Assert.Equal(1, world.RequireService<Preferences>().GetInt(MainGame.PermissionNotificationKey));
    }
}
