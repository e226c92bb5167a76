/*
 * Holds the long Portuguese texts as markup strings, in which line breaks are written as br tags
 * and headings as b and size tags. The three how-to-play bodies are constants joined from the
 * shared Title and Goal, the picture pieces and literal paragraphs, so whatever goes into them
 * must be a compile-time constant too. The privacy policy is a method instead, because its contact
 * address and its links come from a TextLinks object that is known only at run time. The bodies
 * quote rules, scores and option names as plain words, so a change to the game's rules does not
 * reach them by itself.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, on the English bodies' skeleton. The stock's
// heading of the Klondike body is plain text, and the privacy policy keeps its English title.
public sealed partial class PortugueseLocalization
{
    /// <summary>
    /// Ends in two breaks, so a body can go on with its first paragraph directly and still have an
    /// empty line under the heading. The Klondike and Freecell bodies begin with it, while the
    /// Spider body puts one more break in front. A change here moves the top of the three
    /// how-to-play texts.
    /// </summary>
    private const string Title = "<b><size=\"65\">Como Jogar</size></b><br><br>";
    /// <summary>
    /// Has no break at its end because its users go on differently: Klondike and Freecell add two
    /// breaks, while Spider continues the same paragraph with a sentence about its two decks. A
    /// break added here would split that paragraph.
    /// </summary>
    private const string Goal = "O objetivo do jogo é mover todas as cartas para as fundações.";

    /// <summary>
    /// The pictures appear in the order zero, two, one; each stands directly before the words it
    /// goes with, so a moved paragraph must take its picture along. The numbers depend on each
    /// other. Piles of one to seven cards use 28 of 52, which leaves 24 for the stock. Under Vegas
    /// rules a game starts at -52 and a card on a foundation brings 5, so 10 cards give -2 and 11
    /// give 3, the first positive score. If either value changes, the count of 11 in the text must
    /// be worked out again.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Há quatro fundações, uma para cada naipe. Cada fundação é montada em ordem crescente, "
        + "começando pelo Ás e terminando no Rei. Uma carta de uma fundação pode voltar para uma pilha "
        + "quando as regras da pilha permitirem.<br><br>"
        + "O estoque:<br>"
        + PictureTwo
        + "As cartas que não são distribuídas nas pilhas esperam viradas para baixo no estoque. "
        + "Tocar no estoque move 1 ou 3 cartas para o descarte, conforme escolhido no menu de opções. "
        + "A carta de cima do descarte pode ser movida para uma pilha ou para uma fundação. "
        + "Quando o estoque está vazio, tocar nele devolve todas as cartas do descarte para o estoque.<br><br>"
        + "<b>As pilhas:</b><br>"
        + "O jogo começa com sete pilhas: a primeira pilha tem uma carta, a segunda duas, e assim por diante até sete "
        + "cartas na última pilha. Só a carta de cima de cada pilha fica virada para cima.<br><br>"
        + "1. Só um Rei, ou um grupo de cartas que comece com um Rei, pode ser colocado em uma pilha vazia.<br><br>"
        + "2. As cartas são colocadas em uma pilha em ordem decrescente e em cores alternadas.<br>"
        + PictureOne
        + "Por exemplo, um 9 vermelho pode ser colocado sobre um 10 preto, e um Valete preto sobre uma Dama vermelha.<br><br>"
        + "3. Um grupo de cartas pode ser movido junto quando a primeira carta do grupo pode ser movida. "
        + "Por exemplo, um 6 preto sobre um 7 vermelho pode ser movido junto com o 7 para um 8 preto.<br><br>"
        + "Sempre que uma carta virada para baixo de uma pilha fica descoberta, ela é desvirada e pode ser jogada.<br><br>"
        + "<b>Regras Vegas:</b><br>"
        + "Com as regras Vegas você pode passar pelo estoque apenas uma vez quando vira 1 carta, "
        + "e três vezes quando vira 3 cartas.<br><br>"
        + "Uma partida começa com -52 pontos, e cada carta movida para uma fundação vale 5 pontos, "
        + "então 11 cartas nas fundações já dão uma pontuação positiva. Com a opção de pontuação cumulativa ativada, "
        + "sua pontuação passa de uma partida para a outra até você redefini-la no menu de opções.<br><br>"
        + "<b>Dicas:</b><br>"
        + "Toque em uma carta para movê-la para o próximo lugar disponível, não é preciso arrastá-la. "
        + "Use o botão de dica para ver as jogadas disponíveis, e o botão desfazer para voltar uma jogada.<br><br>"
        + "Nem toda partida tem solução. Se você ficar sem saída, comece a partida de novo "
        + "ou jogue uma partida solucionável pelo menu."
        + "<br><br>";

    /// <summary>
    /// Unlike the other two bodies it starts with a break and ends without one, and it uses only
    /// pictures one and zero. Two rules for moving cards are kept apart here: a card may land on
    /// any suit one rank higher, but a group moves together only if it is of a single suit. That is
    /// why 5, 4 and 3 of hearts go to any 6, while the same ranks with a 4 of spades between them
    /// do not. The sentence on dealing with an empty pile refers to an option that can lift the
    /// ban, so the two should stay in step.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " O jogo usa dois baralhos, distribuídos em dez pilhas.<br><br>"
        + "Um naipe completo ordenado do Rei ao Ás vai sozinho para uma fundação.<br><br>"
        + "Uma sequência ordenada é um grupo de cartas do mesmo naipe em ordem decrescente.<br>"
        + PictureOne
        + "A carta de cima de uma pilha, ou uma sequência ordenada, pode ser movida para uma carta um valor acima, "
        + "de qualquer naipe. Por exemplo, um 7 pode ser movido para qualquer 8.<br>"
        + PictureZero
        + "Um 5, um 4 e um 3 de copas podem ser movidos juntos para qualquer 6, "
        + "mas um 5 de copas, um 4 de espadas e um 3 de copas não podem ser movidos juntos.<br><br>"
        + "Sempre que uma carta virada para baixo de uma pilha fica descoberta, ela é desvirada.<br><br>"
        + "Uma pilha vazia aceita qualquer carta ou sequência ordenada. Um Rei só pode ir para uma pilha vazia, "
        + "já que nenhuma carta é maior que um Rei.<br><br>"
        + "Tocar no estoque distribui uma nova carta virada para cima em cada pilha. A menos que o menu de opções "
        + "permita, o estoque não pode ser distribuído enquanto houver uma pilha vazia.<br><br>"
        + "<b>Dicas:</b><br>"
        + "Monte sequências de um só naipe sempre que puder: cartas de naipes misturados não podem ser movidas juntas. "
        + "Tente esvaziar uma pilha cedo no jogo, isso dá espaço para reorganizar as outras pilhas.<br><br>"
        + "Não desista! Quase toda partida pode ser vencida com a ajuda do botão desfazer "
        + "(embora a solução nem sempre seja fácil, principalmente na partida de 4 naipes)";

    /// <summary>
    /// The pictures come in the order zero, two, one, as in the Klondike body, and the text closes
    /// with two breaks. The example of moving a sequence follows from moving one card at a time:
    /// for 4 cards, the upper 3 are parked in 3 empty places, the fourth goes to its target, and
    /// the 3 are brought back in reverse order. A sequence of n cards so needs n - 1 empty places
    /// in this simple scheme. The percentage is written with a decimal comma, as Portuguese does,
    /// and is not a thousands mark.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Todas as cartas são distribuídas viradas para cima em oito pilhas no início, então cada partida pode ser "
        + "planejada desde a primeira jogada. Há quatro células, e cada célula guarda uma carta.<br><br>"
        + "Há quatro fundações, uma para cada naipe, montadas do Ás ao Rei. A carta de cima de uma pilha, ou uma "
        + "carta em uma célula, pode ser movida para uma fundação, para outra pilha ou para uma célula.<br><br>"
        + "Uma carta pode ser movida para uma carta um valor acima da outra cor.<br>"
        + PictureTwo
        + "Por exemplo, um 9 vermelho pode ser movido para um 10 preto.<br>"
        + PictureOne
        + "Qualquer carta sozinha pode ser movida para uma célula vazia.<br><br>"
        + "Uma sequência ordenada é um grupo de cartas em ordem decrescente e em cores alternadas.<br><br>"
        + "Uma sequência ordenada só pode ser movida quando há lugares vazios suficientes, pilhas ou células, para "
        + "movê-la uma carta por vez. Por exemplo, uma sequência de 4 cartas precisa de 3 lugares vazios.<br><br>"
        + "<b>Dicas:</b><br>"
        + "Planeje com antecedência e mantenha as células livres pelo maior tempo possível: com todas ocupadas, sobram poucas jogadas.<br><br>"
        + "99,999% de todas as partidas de Freecell têm solução, então use o botão desfazer com frequência e não desista!"
        + "<br><br>";

    // In three places of the last two sections an empty line stands where English has a single line break.
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Privacy Policy</size></b><br><br>Em vigor a partir de 1º de julho de 2018<br><br>"
        + "Esta política de privacidade pode mudar de tempos em tempos. Qualquer mudança será publicada aqui, "
        + "então revise-a de tempos em tempos.<br><br>"
        + "As palavras Nós, Nos e Nosso se referem à Tandrel Studios.<br><br>"
        + "Nós nos importamos com a sua privacidade. Esta página informa as nossas políticas sobre a coleta, o uso e a "
        + "divulgação das informações que recebemos dos usuários dos nossos aplicativos.<br><br>"
        + "Esta política explica quais informações coletamos quando você usa nossos aplicativos e sites, "
        + "e o que fazemos com elas. Ao usar nossos aplicativos ou sites, você concorda com esta política.<br><br>"
        + "Esta política não cobre sites e serviços de terceiros que a Tandrel Studios não possui nem controla, "
        + "nem nada que você escolha compartilhar nas redes sociais.<br><br>"
        + "<b>Contato</b><br>"
        + "Se você tiver alguma dúvida sobre esta política, entre em contato conosco pelo e-mail " + links.PrivacyContact + "<br><br>"
        + "<b>O Que Nós Coletamos e Armazenamos Diretamente</b><br><br>"
        + "1. Para as partidas do desafio diário armazenamos os dados do placar de líderes: seu apelido, "
        + "o número da partida e as estatísticas da partida.<br><br>"
        + "2. Não coletamos nem armazenamos nenhuma outra informação pessoal, como seu nome, endereço ou telefone. "
        + "Usamos as informações apenas para oferecer e melhorar nossos aplicativos, e não as vendemos.<br><br>"
        + "<b>O Que Terceiros Coletam e Armazenam</b><br><br>"
        + "1. Nossa rede de anúncios exibe os anúncios dos nossos aplicativos. Ela pode coletar identificadores do "
        + "dispositivo, dados de uso e cookies. A política de privacidade dela: " + links.AdNetworkPrivacyLink
        + "<br>As configurações de anúncios dela: " + links.AdSettingsLink + "<br>"
        + "2. O serviço de análise do fabricante do nosso motor de jogo coleta estatísticas de uso dos nossos "
        + "aplicativos. A política de privacidade dele: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "Esses terceiros têm as suas próprias políticas de privacidade, que se aplicam às informações que coletam. "
        + "Você pode redefinir o identificador de publicidade do dispositivo, ou limitar o rastreamento de anúncios, "
        + "nas configurações do dispositivo."
        + "<br><br><br><br>.";
}
