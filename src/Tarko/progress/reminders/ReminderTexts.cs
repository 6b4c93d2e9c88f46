/*
 * Holds the wording of the come-back reminders as two fixed tables, one English and one Russian.
 * LocalNotification takes the Russian one for the languages ru and uk and the English one
 * otherwise, looks up the player's stage in Bodies and pairs the texts found there with its days,
 * in order. The static import lets the stages stand as bare keys. A stage that ChooseType can
 * return must have an entry in both tables, since looking up an absent key throws.
 */
using static Tarko.LocalNotification.TypeNotification;

namespace Tarko;

/// <summary>The reminders in one language: for each stage of the journey, a text for each day on which one is sent.</summary>
internal sealed record ReminderTexts(string Title, Dictionary<LocalNotification.TypeNotification, string[]> Bodies)
{
    /// <summary>
    /// Position decides the day: the first text goes out after 2 days, the second after 4 and the
    /// third after 7, which is why the third one for Love and for Castle can speak of seven days.
    /// Moving a text within its list changes its day, and a fourth would not be sent, as DaysAhead
    /// has three entries.
    /// </summary>
    public static ReminderTexts English { get; } = new("Help Wendle Tarko", new()
    {
        [Tutorial] =
        [
            "I really want to start my adventures! But I can't start without your help...",
            "I'm sure we will have incredible adventures! But I can't start without your help...",
            "I can't believe my adventures never start. Please, give me a chance!",
        ],
        [Love] =
        [
            "It's so cosy in my home... I wish return there as soon as possible! Can you help me please?",
            "I really want to escape this forest and come back home. Can you help me please?",
            "Seven days alone in the forest, far away from my home... Can you help me please to come back home?",
        ],
        [Castle] =
        [
            "This castle is full of traps! I really need your help!",
            "I must defeat the Dragon as soon as possible! Can you help me please?",
            "Seven days in the castle full of ghosts! I already want to back home! Can you help me, please?",
        ],
        [Island] =
        [
            "There is no food on this island! Can you help me to escape, please?",
            "This island is a very dangerous place for wendles. Can you help me to escape, please?",
            "I don't want to stay on this island forever... Can you help me to escape, please?",
        ],
        [GameComplete] =
        [
            "I have not collected all the stars in the game. Can you help me please?",
        ],
    });

    /// <summary>
    /// Has the same stages as the English table, with as many texts in each, so the language
    /// changes the wording but not the number of reminders booked.
    /// </summary>
    public static ReminderTexts Russian { get; } = new("Помочь Вендле Таркоу", new()
    {
        [Tutorial] =
        [
            "Я так хочу отправиться в приключения! Но без вашей помощи я не смогу...",
            "Я уверен, что нас ждут увлекательные приключения! Но мне не обойтись без вашей помощи...",
            "Неужели мои приключения так и не начнутся? Пожалуйста, дайте мне шанс!",
        ],
        [Love] =
        [
            "В моем домике так уютно... Вот бы вернуться туда поскорей! Поможете мне?",
            "Мне так хочется выбраться из леса и поскорей вернуться домой. Но без вашей помощи я не справлюсь!",
            "Семь дней один в лесу, вдали от дома... Не могли бы вы мне помочь?",
        ],
        [Castle] =
        [
            "Этот замок полон ловушек! Мне очень нужна твоя помощь!",
            "Мне нужно скорей победить Дракона в этом замке! Но без вашей помощи я не справлюсь!",
            "Семь дней в замке, полном приведений! Я уже хочу домой! Помогите мне вернуться!",
        ],
        [Island] =
        [
            "На этом острове совсем нет еды! Пожалуйста, помогите мне выбраться!",
            "Этот остров совсем небезопасен для вендлов. Пожалуйста, помогите мне выбраться!",
            "Я не хочу остаться на этом острове навсегда... Пожалуйста, помогите мне выбраться!",
        ],
        [GameComplete] =
        [
            "Я еще не собрал все звездочки в игре. Поможете мне?",
        ],
    });
}
